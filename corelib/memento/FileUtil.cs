using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brem.BremLib.Memento;

/// <summary>
/// Whole objects in files. Each object is the JSON of its declared type, preceded by its byte length as a
/// 4-byte little-endian integer, so a file may hold several appended objects and a read takes the first.
/// JSON of the declared type carries no type names, so a replaced file can make a read fail but can never
/// choose what code runs. The type's shape comes from a source-generated context declared with
/// <c>IncludeFields = true</c> (public fields are part of an object), so no reflection is needed.
/// </summary>
public static class FileUtil
{
    public static void WriteToBinaryFile<T>(string filePath, T objectToWrite, bool append, JsonTypeInfo<T> type)
    {
        byte[] frame = Frame(objectToWrite, type);
        using var stream = new FileStream(filePath, append ? FileMode.Append : FileMode.Create, FileAccess.Write);
        stream.Write(frame);
    }

    public static T? ReadFromBinaryFile<T>(string filePath, JsonTypeInfo<T> type)
    {
        RequireFields(type);
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read);
        if (stream.Length == 0) return default;
        if (stream.Length < 4) throw new InvalidDataException("Object data is corrupt: its length is cut off");
        var header = new byte[4];
        stream.ReadExactly(header);
        int length = CheckedLength(header, stream.Length - 4);
        var body = new byte[length];
        stream.ReadExactly(body);
        return JsonSerializer.Deserialize(body, type);
    }

    public static T? FromByteArray<T>(byte[]? data, JsonTypeInfo<T> type)
    {
        RequireFields(type);
        if (data == null || data.Length == 0) return default;
        if (data.Length < 4) throw new InvalidDataException("Object data is corrupt: its length is cut off");
        int length = CheckedLength(data, data.Length - 4);
        return JsonSerializer.Deserialize(new ReadOnlySpan<byte>(data, 4, length), type);
    }

    private static byte[] Frame<T>(T obj, JsonTypeInfo<T> type)
    {
        RequireFields(type);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(obj, type);
        var frame = new byte[4 + json.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, json.Length);
        json.CopyTo(frame, 4);
        return frame;
    }

    /// <summary>A context that leaves fields out would write and read objects without them, silently.</summary>
    private static void RequireFields(JsonTypeInfo type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.Options.IncludeFields)
            throw new ArgumentException($"The JSON context for {type.Type.Name} must be declared with IncludeFields = true.", nameof(type));
    }

    private static int CheckedLength(ReadOnlySpan<byte> header, long bytesLeft)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(header);
        if (length < 0 || length > bytesLeft)
            throw new InvalidDataException($"Object data is corrupt: length {length}, {bytesLeft} bytes left");
        return length;
    }
}
