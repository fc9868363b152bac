/*
 * Checks that AudioLength works out a clip's seconds from a WAV or QOA header, and reports no
 * length for other or cut-off data.
 */
using System.Buffers.Binary;
using Platform.Assets;
using Platform.Tests.Support;

namespace Platform.Tests.Assets;

public sealed class AudioLengthTests
{
    /// <summary>
    /// Writes the magic, the big-endian sample count, one channel and a 24-bit big-endian rate:
    /// 44100 becomes 00 AC 44. The last four bytes stay zero.
    /// </summary>
    private static byte[] Qoa(uint samples, int rate)
    {
        var b = new byte[16];
        "qoaf"u8.CopyTo(b);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), samples);
        b[8] = 1;
        b[9] = (byte)(rate >> 16);
        b[10] = (byte)(rate >> 8);
        b[11] = (byte)rate;
        return b;
    }

    /// <summary>
    /// Seconds are samples over rate, so 22050 / 44100 gives 0.5. A count of 0 means unknown.
    /// </summary>
    [Theory]
    [InlineData("qoa", 44100u * 90, 44100, true, 90f)]
    [InlineData("qoa", 22050u, 44100, true, 0.5f)]
    [InlineData("qoa", 0u, 44100, false, 0f)]
    [InlineData("wav", 0u, 0, true, 1.25f)]
    [InlineData("ogg", 0u, 0, false, 0f)]
    [InlineData("short", 0u, 0, false, 0f)]
    public void LengthComesFromWavAndQoaHeadersOnly(string kind, uint samples, int rate, bool known, float seconds)
    {
        using var folder = new TempFolder();
        var path = kind switch
        {
            "qoa" => folder.WriteBytes("a.qoa", Qoa(samples, rate)),
            "wav" => folder.WriteWav("a.wav", 1.25f),
            "ogg" => folder.WriteBytes("a.ogg", "OggS\0\u0002\0\0\0\0\0\0\0\0"u8.ToArray()),
            _ => folder.WriteBytes("a.qoa", "qoaf"u8.ToArray()),
        };
        Assert.Equal(known, AudioLength.TryRead(path, out var s));
        Assert.Equal(seconds, s, 3);
    }
}
