/*
 * Encodes generated sine waves and decodes them again, comparing format exactly but samples only
 * by signal-to-noise ratio, because the codec is lossy. Malformed input to either direction is
 * checked separately.
 */
using AssetGen.Audio;

namespace AssetGen.Tests;

public class QoaCodecTests
{
    /// <summary>
    /// A QOA frame holds at most 5120 samples per channel, so the first case fills two frames and
    /// starts a third, while the second stays within one.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 5120 * 2 + 37)]
    [InlineData(2, 22050, 999)]
    public void A_clip_comes_back_at_its_length_rate_and_close_to_its_samples(int channels, int rate, int frames)
    {
        var samples = new short[frames * channels];
        for (var i = 0; i < frames; i++)
            for (var c = 0; c < channels; c++)
                samples[i * channels + c] = (short)(9000 * Math.Sin(2 * Math.PI * (220 + 110 * c) * i / rate));

        var qoa = QoaCodec.Encode(samples, channels, rate);
        var clip = QoaCodec.Decode(qoa);

        Assert.Equal((channels, rate, frames), (clip.Channels, clip.SampleRate, clip.Frames));
        double signal = 0, noise = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            signal += (double)samples[i] * samples[i];
            noise += Math.Pow(samples[i] - clip.Samples[i], 2);
        }
        // Above 30 dB means the noise power is under a thousandth of the signal power.
        Assert.True(10 * Math.Log10(signal / noise) > 30, "a pure tone should code far above the noise");
    }

    [Fact]
    public void Bytes_that_are_no_clip_give_one_clear_error()
    {
        var e = Assert.Throws<InvalidDataException>(() => QoaCodec.Decode("qoaf but nothing more"u8.ToArray()));
        Assert.Contains("QOA", e.Message);
        // Three samples cannot be shared evenly between two channels.
        Assert.Throws<ArgumentException>(() => QoaCodec.Encode(new short[3], 2, 44100));
    }
}
