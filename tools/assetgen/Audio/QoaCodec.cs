using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AssetGen.Audio;

/// <summary>
/// 16-bit audio to QOA and back through the library's own codec, the same one that plays the files, so
/// the clips written cannot drift from the decoder the game uses. Needs no window and no sound device.
/// The library's log level is the tool's to set (see <see cref="Program"/>); the codec leaves it as it is.
/// </summary>
public static unsafe class QoaCodec
{
    /// <summary>The decoded clip: interleaved samples per channel, the channel count and the sample rate.</summary>
    public readonly record struct Clip(short[] Samples, int Channels, int SampleRate)
    {
        public int Frames => Channels == 0 ? 0 : Samples.Length / Channels;
    }

    /// <summary>Encodes interleaved 16-bit samples; the library writes QOA only to a file, so it goes through a temporary one.</summary>
    public static byte[] Encode(short[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        var path = Path.Combine(Path.GetTempPath(), $"qoa-{Environment.ProcessId}-{Guid.NewGuid():N}.qoa");
        try
        {
            fixed (short* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(samples.Length / channels),
                    SampleRate = (uint)sampleRate,
                    SampleSize = 16,
                    Channels = (uint)channels,
                    Data = data,
                };
                if (!ExportWave(wave, path))
                    throw new InvalidOperationException("the library did not write the QOA file");
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Decodes a QOA file's bytes; a file the library cannot read gives an <see cref="InvalidDataException"/>.</summary>
    public static Clip Decode(byte[] qoa)
    {
        var wave = LoadWaveFromMemory(".qoa", qoa);
        try
        {
            if (wave.Data == null || wave.SampleCount == 0 || wave.Channels == 0 || wave.SampleSize != 16)
                throw new InvalidDataException("not a QOA file the library can read");
            var samples = new short[checked((int)(wave.SampleCount * wave.Channels))];
            new ReadOnlySpan<short>(wave.Data, samples.Length).CopyTo(samples);
            return new Clip(samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
