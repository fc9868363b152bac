using AssetGen.Output;

namespace AssetGen.Audio;

/// <summary>
/// Writes the music (the built-in default clip and three tracks the music player loads by address) and
/// the three effects, all as QOA through the library that plays them, and checks each file by decoding it again.
/// </summary>
public static class AudioAssets
{
    public const int SAMPLE_RATE = 44100;

    private static readonly int[] _one = [0, 4, 7], _two = [2, 5, 9], _four = [5, 9, 12], _five = [7, 11, 14], _six = [9, 12, 16];

    private static readonly (string Address, string File, TrackRecipe Recipe)[] _music =
    [
        ("Audio/MusicDefault", "builtin/audio/music_default.qoa", new TrackRecipe(11, 78, 32, 36, [_one, _six, _four, _five], 1, 0.45)),
        ("Music/Track1", "audio/track1.qoa", new TrackRecipe(23, 70, 24, 41, [_six, _four, _one, _five], 2, 0.35)),
        ("Music/Track2", "audio/track2.qoa", new TrackRecipe(37, 84, 40, 38, [_one, _four, _two, _five], 1, 0.4)),
        ("Music/Track3", "audio/track3.qoa", new TrackRecipe(41, 66, 24, 43, [[0, 4, 7, 11], [9, 12, 16, 19], [5, 9, 12, 16], [7, 11, 14, 17]], 2, 0.3)),
    ];

    public static void Write(AssetTree tree)
    {
        var jobs = _music.Select(m => (m.Address, m.File, Make: (Func<LoopBuffer>)(() => Composer.Render(m.Recipe, SAMPLE_RATE)), Peak: 0.6f))
            .Append(("Audio/CardFlip", "builtin/audio/card_flip.qoa", () => Effects.CardFlip(SAMPLE_RATE), 0.7f))
            .Append(("Audio/PairFound", "builtin/audio/pair_found.qoa", () => Effects.PairFound(SAMPLE_RATE), 0.7f))
            .Append(("Audio/GameFinished", "builtin/audio/game_finished.qoa", () => Effects.GameFinished(SAMPLE_RATE), 0.7f))
            .ToArray();

        // Each clip has its own seed and state, so rendering them side by side changes no byte. The
        // library's encoder is quick and keeps global state, so it runs one clip at a time.
        var rendered = new short[jobs.Length][];
        Parallel.For(0, jobs.Length, i => rendered[i] = jobs[i].Make().ToPcm(jobs[i].Peak));

        for (int i = 0; i < jobs.Length; i++)
        {
            var (address, file, _, _) = jobs[i];
            var pcm = rendered[i];
            var qoa = QoaCodec.Encode(pcm, 1, SAMPLE_RATE);
            CheckRoundTrip(file, pcm, qoa);
            tree.Write(file, qoa);
            var labels = file.StartsWith("builtin/", StringComparison.Ordinal) ? new[] { "builtin" } : [];
            tree.Add(new CatalogEntry(address, labels, "Clip", file, (double)pcm.Length / SAMPLE_RATE));
        }
    }

    /// <summary>Decodes the file again; a signal-to-noise ratio far below what QOA gives means an encoder fault.</summary>
    private static void CheckRoundTrip(string file, short[] pcm, byte[] qoa)
    {
        var decoded = QoaCodec.Decode(qoa).Samples;
        if (decoded.Length != pcm.Length)
            throw new InvalidOperationException($"{file}: decoded {decoded.Length} samples, wrote {pcm.Length}");
        double signal = 0, noise = 0;
        for (int i = 0; i < pcm.Length; i++)
        {
            signal += (double)pcm[i] * pcm[i];
            double d = pcm[i] - decoded[i];
            noise += d * d;
        }
        double snr = 10 * Math.Log10(signal / Math.Max(noise, 1));
        // Noise-like sounds code at about 15 dB; a broken encoder gives next to nothing.
        if (snr < 10)
            throw new InvalidOperationException($"{file}: QOA round trip gives only {snr:F1} dB");
        Console.WriteLine($"assetgen: {file}: {pcm.Length / (double)SAMPLE_RATE:F1} s, {qoa.Length / 1024} KB, {snr:F1} dB");
    }
}
