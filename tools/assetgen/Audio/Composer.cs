namespace AssetGen.Audio;

/// <summary>
/// Turns a recipe into a calm, seamlessly looping track: pads hold the chords, a bass marks each bar,
/// a soft arpeggio moves in eighths, and a pentatonic bell melody made of two phrases (A and B, drawn
/// from the seed) plays over an intro that the loop returns to.
/// </summary>
public static class Composer
{
    private static readonly int[] _pentatonic = [0, 2, 4, 7, 9];

    public static LoopBuffer Render(TrackRecipe recipe, int sampleRate)
    {
        var random = new Random(recipe.Seed);
        double beat = 60.0 / recipe.Bpm;
        double bar = beat * 4;
        int length = (int)Math.Round(recipe.Bars * bar * sampleRate);
        var buf = new LoopBuffer(length, sampleRate, loop: true);

        int phraseBars = recipe.Progression.Length * recipe.BarsPerChord;
        var phraseA = Phrase(random, recipe, phraseBars);
        var phraseB = Phrase(random, recipe, phraseBars);

        for (int b = 0; b < recipe.Bars; b++)
        {
            double t0 = b * bar;
            var chord = ChordAt(recipe, b);
            bool chordStart = b % recipe.BarsPerChord == 0;
            if (chordStart)
                foreach (var offset in chord)
                    Instruments.Pad(buf, t0, bar * recipe.BarsPerChord, Instruments.Frequency(recipe.Tonic + 12 + offset), 0.16f);
            Instruments.Bass(buf, t0, beat * 2, Instruments.Frequency(recipe.Tonic + chord[0] % 12), 0.34f);
            Instruments.Bass(buf, t0 + beat * 2, beat * 2, Instruments.Frequency(recipe.Tonic + chord[0] % 12 + (b % 2 == 0 ? 7 : 0)), 0.26f);

            for (int e = 0; e < 8; e++)
            {
                int tone = chord[(e % 2 == 0 ? e / 2 : 3 - e / 2) % chord.Length];
                Instruments.Bell(buf, t0 + e * beat / 2, Instruments.Frequency(recipe.Tonic + 24 + tone), e == 0 ? 0.09f : 0.06f, decay: 0.6, ratio: 2.0, index: 0.8);
            }

            // The first phrase length is the intro: chords and arpeggio only, which the loop comes back to.
            int section = b / phraseBars;
            if (section == 0)
                continue;
            var phrase = section % 4 == 2 ? phraseB : phraseA;
            foreach (var (slot, note) in phrase[b % phraseBars])
                Instruments.Bell(buf, t0 + slot * beat / 2, Instruments.Frequency(note), 0.24f, decay: 1.1, index: 1.2);
        }

        buf.Echo((float)(beat * 0.75), 0.32f, 0.35f);
        return buf;
    }

    private static int[] ChordAt(TrackRecipe recipe, int bar) =>
        recipe.Progression[bar / recipe.BarsPerChord % recipe.Progression.Length];

    /// <summary>A melody over one pass of the progression: per bar, the eighth-note slots that sound and
    /// their MIDI notes. Each bar starts on a chord tone; the rest walks the pentatonic scale in small steps.</summary>
    private static List<(int Slot, int Note)>[] Phrase(Random random, TrackRecipe recipe, int bars)
    {
        int low = recipe.Tonic + 24, high = recipe.Tonic + 40;
        var scale = new List<int>();
        for (int n = low; n <= high; n++)
            if (_pentatonic.Contains((n - recipe.Tonic) % 12))
                scale.Add(n);
        int index = scale.Count / 2;
        var result = new List<(int, int)>[bars];
        for (int b = 0; b < bars; b++)
        {
            result[b] = [];
            var chord = ChordAt(recipe, b);
            for (int slot = 0; slot < 8; slot++)
            {
                bool play = slot == 0 ? random.NextDouble() < 0.9 : random.NextDouble() < recipe.MelodyDensity * (slot % 2 == 0 ? 1.0 : 0.45);
                if (!play)
                    continue;
                if (slot == 0)
                    index = NearestChordTone(scale, index, chord, recipe.Tonic);
                else
                    index = Math.Clamp(index + random.Next(-2, 3), 0, scale.Count - 1);
                result[b].Add((slot, scale[index]));
            }
        }
        return result;
    }

    private static int NearestChordTone(List<int> scale, int index, int[] chord, int tonic)
    {
        int best = index, bestDist = int.MaxValue;
        for (int i = 0; i < scale.Count; i++)
        {
            int pc = (scale[i] - tonic) % 12;
            if (!chord.Any(c => c % 12 == pc))
                continue;
            int d = Math.Abs(i - index);
            if (d < bestDist)
            {
                bestDist = d;
                best = i;
            }
        }
        return best;
    }
}
