using System.Buffers.Binary;
using System.Text;

namespace Platform.Assets;

/// <summary>
/// Clip lengths from file headers (WAV and QOA), for clips whose catalog entry gives no length.
/// Only the header is read, so this works without a sound device.
/// </summary>
public static class AudioLength
{
    /// <summary>Whether the file's kind (by its name) has a header <see cref="TryRead"/> understands.</summary>
    public static bool HasReadableHeader(string name) =>
        name.EndsWith(".qoa", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);

    public static bool TryRead(string path, out float seconds)
    {
        seconds = 0;
        try
        {
            using var f = File.OpenRead(path);
            Span<byte> head = stackalloc byte[12];
            if (f.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12)
                return false;
            if (head[..4].SequenceEqual("qoaf"u8))
            {
                uint samples = BinaryPrimitives.ReadUInt32BigEndian(head[4..8]);
                int rate = (head[9] << 16) | (head[10] << 8) | head[11];
                // A sample count of 0 marks a stream of unknown length.
                if (rate <= 0 || samples == 0)
                    return false;
                seconds = (float)((double)samples / rate);
                return true;
            }
            if (head[..4].SequenceEqual("RIFF"u8) && head[8..12].SequenceEqual("WAVE"u8))
                return TryReadWav(f, out seconds);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return false;
    }

    private static bool TryReadWav(Stream f, out float seconds)
    {
        seconds = 0;
        uint byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (f.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (id == "fmt " && size >= 16)
            {
                if (f.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    return false;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..12]);
                f.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (id == "data")
            {
                if (byteRate == 0)
                    return false;
                seconds = (float)((double)size / byteRate);
                return true;
            }
            else
            {
                f.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        return false;
    }
}
