/*
 * Gives subclasses the tools to pack state into one byte array and read it back. Writers turn each
 * value into its own small array and CombineBuffers joins these in order; readers go through Take,
 * which checks the range and moves the caller's position on. The values carry no names or type
 * marks, so a subclass must read them in the order and with the types it wrote.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brem.BremLib.Memento;

/// <summary>
/// A saved image of an object. Subclasses decide what the image holds; the static readers and writers
/// give every image the same little-endian layout, whatever the machine's byte order.
/// </summary>
public abstract class Memento
{
    public abstract byte[]? GetData();

    public abstract void SetData(byte[] data);

    // Readers. Images come from files a user can replace, so every read is checked against the bytes
    // that are left before anything is copied or allocated.

    public static bool GetBool(byte[] srcBuffer, ref int pointer) => Take(srcBuffer, ref pointer, 1)[0] != 0;

    public static byte GetByte(byte[] srcBuffer, ref int pointer) => Take(srcBuffer, ref pointer, 1)[0];

    public static short GetShort(byte[] srcBuffer, ref int pointer) =>
        BinaryPrimitives.ReadInt16LittleEndian(Take(srcBuffer, ref pointer, 2));

    public static int GetInt(byte[] srcBuffer, ref int pointer) =>
        BinaryPrimitives.ReadInt32LittleEndian(Take(srcBuffer, ref pointer, 4));

    public static long GetLong(byte[] srcBuffer, ref int pointer) =>
        BinaryPrimitives.ReadInt64LittleEndian(Take(srcBuffer, ref pointer, 8));

    public static float GetFloat(byte[] srcBuffer, ref int pointer) =>
        BinaryPrimitives.ReadSingleLittleEndian(Take(srcBuffer, ref pointer, 4));

    /// <summary>
    /// The image stores no count for raw bytes, so the caller must know it. ToArray makes the
    /// result independent of the image.
    /// </summary>
    public static byte[] GetByteArray(byte[] srcBuffer, int byteAmount, ref int pointer) =>
        Take(srcBuffer, ref pointer, byteAmount).ToArray();

    public static string GetString(byte[] srcBuffer, ref int pointer) => GetString(srcBuffer, ref pointer, out _);

    /// <summary>
    /// bufferSize counts the 4-byte length as well as the text: "Hi" takes 4 + 4 = 8.
    /// </summary>
    public static string GetString(byte[] srcBuffer, ref int pointer, out int bufferSize)
    {
        // GetInt moves the position before the text is checked, so the start is kept to undo that.
        int start = pointer;
        int length = GetInt(srcBuffer, ref pointer);
        string text;
        try
        {
            text = Encoding.Unicode.GetString(Take(srcBuffer, ref pointer, length));
        }
        catch
        {
            // A failed read leaves the position at the length field, as if nothing had been read.
            pointer = start;
            throw;
        }
        bufferSize = 4 + length;
        return text;
    }

    /// <summary>
    /// Reads a boolean, byte, int32 or float; any other type gives null but still moves the position on by
    /// the type's size. A boolean takes one byte here, as <see cref="GetBool"/> does.
    /// </summary>
    public static object? GetType<T>(byte[] srcBuffer, ref int pointer)
    {
        // Types are compared exactly: an enum stored as int matches none of these, so it gives
        // null and moves on by 4 bytes.
        Type type = typeof(T);
        if (type == typeof(bool)) return GetBool(srcBuffer, ref pointer);
        if (type == typeof(byte)) return GetByte(srcBuffer, ref pointer);
        if (type == typeof(int)) return GetInt(srcBuffer, ref pointer);
        if (type == typeof(float)) return GetFloat(srcBuffer, ref pointer);
        // This is the size in memory; for a reference type it is that of a pointer, not of the
        // object.
        Take(srcBuffer, ref pointer, System.Runtime.CompilerServices.Unsafe.SizeOf<T>());
        return null;
    }

    // Writers.

    public static byte[] GetBytes(byte value) => [value];

    public static byte[] GetBytes(bool value) => [value ? (byte)1 : (byte)0];

    /// <summary>
    /// The cast selects the ushort overload; without it the method would call itself forever.
    /// </summary>
    public static byte[] GetBytes(char value) => GetBytes((ushort)value);

    public static byte[] GetBytes(short value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(ushort value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(int value)
    {
        var bytes = new byte[4];
        // Lowest byte first: 258 becomes 2, 1, 0, 0.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(ulong value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] GetBytes(double value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] CreateBufferForString(string str)
    {
        // The stored length is in bytes, not characters, as GetString expects. UTF-16 text "Hi"
        // gives 4, 0, 0, 0, then 72, 0, 105, 0.
        byte[] text = Encoding.Unicode.GetBytes(str);
        return CombineBuffers([GetBytes(text.Length), text]);
    }

    /// <summary>
    /// The cast selects the IList overload; without it this method would call itself.
    /// </summary>
    public static byte[] CombineBuffers(byte[][] buffers) => CombineBuffers((IList<byte[]>)buffers);

    public static byte[] CombineBuffers(IList<byte[]> buffers)
    {
        int total = 0;
        // An overflowing total throws here instead of wrapping to a wrong array size. An empty
        // list gives an empty array.
        foreach (byte[] buffer in buffers) total = checked(total + buffer.Length);
        var result = new byte[total];
        int offset = 0;
        foreach (byte[] buffer in buffers)
        {
            Buffer.BlockCopy(buffer, 0, result, offset, buffer.Length);
            offset += buffer.Length;
        }
        return result;
    }

    /// <summary>
    /// Returns a view of the image, not a copy, so callers convert or copy it before handing
    /// anything out.
    /// </summary>
    private static ReadOnlySpan<byte> Take(byte[] srcBuffer, ref int pointer, int count)
    {
        ArgumentNullException.ThrowIfNull(srcBuffer);
        // A position equal to the length is allowed, so reading zero bytes at the very end works.
        if (pointer < 0 || pointer > srcBuffer.Length)
            throw new ArgumentException($"Read position {pointer} is outside the image of {srcBuffer.Length} bytes");
        // Subtracting cannot overflow after the check above, whereas pointer + count could wrap to
        // a negative number and pass.
        if (count < 0 || count > srcBuffer.Length - pointer)
            throw new ArgumentException(
                $"Image is corrupt: {count} bytes asked at position {pointer}, {srcBuffer.Length - pointer} left");
        var span = new ReadOnlySpan<byte>(srcBuffer, pointer, count);
        // Moves on only after both checks, so a refused read leaves the position unchanged.
        pointer += count;
        return span;
    }
}
