namespace AssetGen.Audio;

/// <summary>The three sound effects: a card turning, a found pair and a finished game.</summary>
public static class Effects
{
    public static LoopBuffer CardFlip(int rate)
    {
        var buf = new LoopBuffer((int)(0.22 * rate), rate, loop: false);
        Instruments.Swish(buf, 0, 0.16, 5200, 1400, 1f, new Random(7));
        Instruments.Bell(buf, 0.005, 180, 0.5f, decay: 0.03, ratio: 1.5, index: 0.5);
        return buf;
    }

    /// <summary>A quick rising major arpeggio, bright but short.</summary>
    public static LoopBuffer PairFound(int rate)
    {
        var buf = new LoopBuffer((int)(1.3 * rate), rate, loop: false);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
            Instruments.Bell(buf, i * 0.07, Instruments.Frequency(notes[i]), i == notes.Length - 1 ? 0.5f : 0.4f, decay: 0.32, ratio: 2.0, index: 1.2);
        return buf;
    }

    /// <summary>A short fanfare: a rising arpeggio landing on a held major chord.</summary>
    public static LoopBuffer GameFinished(int rate)
    {
        var buf = new LoopBuffer((int)(3.0 * rate), rate, loop: false);
        int[] run = [67, 72, 76, 79];
        for (int i = 0; i < run.Length; i++)
            Instruments.Bell(buf, i * 0.13, Instruments.Frequency(run[i]), 0.4f, decay: 0.5, ratio: 2.0, index: 1.4);
        foreach (var n in new[] { 60, 64, 67, 72 })
            Instruments.Pad(buf, 0.5, 0.8, Instruments.Frequency(n), 0.3f);
        Instruments.Bell(buf, 0.52, Instruments.Frequency(84), 0.45f, decay: 0.7, ratio: 3.0, index: 1.0);
        return buf;
    }
}
