/*
 * Gives a test its own folder and writes text, bytes and minimal PNG and WAV files into it. Each
 * writer takes a path relative to the folder, creates the directories on the way and returns the
 * full path. The image and sound writers build their headers by hand in a byte array and pass it
 * to WriteBytes. Dispose deletes the whole tree.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Tests.Support;

/// <summary>A fresh folder under the system temp folder, removed afterwards, with helpers to lay out asset fixtures.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "plat-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, string text)
    {
        var full = File(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        // UTF-8 without a byte order mark, so the file holds just the encoded text.
        System.IO.File.WriteAllText(full, text, new UTF8Encoding(false));
        return full;
    }

    public string WriteBytes(string relative, byte[] bytes)
    {
        var full = File(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, bytes);
        return full;
    }

    /// <summary>A PNG signature and header of the given size: enough for everything that reads only the size.</summary>
    public string WritePng(string relative, int width, int height)
    {
        // 33 bytes: signature 8, chunk length 4, chunk type 4, header data 13 and checksum 4,
        // which stays zero. No pixel data follows.
        var b = new byte[33];
        byte[] sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        sig.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // Eight bits per channel, then colour type 6, which is RGB with alpha.
        b[24] = 8;
        b[25] = 6;
        return WriteBytes(relative, b);
    }

    /// <summary>A PCM WAV of the given length (silence).</summary>
    public string WriteWav(string relative, float seconds, int rate = 8000)
    {
        // Cut to whole samples before doubling, so the length is always even: 0.5 s at 8000 gives
        // 4000 samples and 8000 bytes.
        int dataLen = (int)(seconds * rate) * 2;
        var b = new byte[44 + dataLen];
        "RIFF"u8.CopyTo(b.AsSpan(0));
        // The RIFF size leaves out its own first 8 bytes: 44 + dataLen - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataLen);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second: one channel of two-byte samples.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataLen);
        return WriteBytes(relative, b);
    }

    public void Dispose()
    {
        // An IOException, such as one from a file still open, leaves the folder behind instead of
        // failing the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
