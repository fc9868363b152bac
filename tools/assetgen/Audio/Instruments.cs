namespace AssetGen.Audio;

/// <summary>
/// The synthesizer's voices, each adding one note into a buffer: a soft pad of detuned sines, an
/// FM bell for melodies and chimes, a round bass, and a filtered noise burst for the card turn.
/// </summary>
public static class Instruments
{
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Slow attack and long release; three voices a few cents apart give a gentle chorus.</summary>
    public static void Pad(LoopBuffer buf, double start, double length, float freq, float velocity)
    {
        const double attack = 0.9, release = 1.6;
        int rate = buf.SampleRate;
        int s0 = (int)(start * rate);
        int n = (int)((length + release) * rate);
        double[] detune = [0.997, 1.0, 1.0035];
        // Each voice is a rotating phasor (sin, cos), turned by one complex multiplication per sample.
        var sn = new double[detune.Length];
        var cs = new double[detune.Length];
        var rs = new double[detune.Length];
        var rc = new double[detune.Length];
        for (int k = 0; k < detune.Length; k++)
        {
            double w = 2 * Math.PI * freq * detune[k] / rate;
            (sn[k], cs[k], rs[k], rc[k]) = (0, 1, Math.Sin(w), Math.Cos(w));
        }
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double env = t < attack ? t / attack : 1.0;
            if (t > length)
                env *= Math.Max(0, 1 - (t - length) / release);
            env *= env;
            double v = 0;
            for (int k = 0; k < detune.Length; k++)
            {
                // Second and third harmonics from the first: sin 2x = 2 sin x cos x, sin 3x = 3 sin x - 4 sin^3 x.
                double a = sn[k], b = cs[k];
                v += a + 0.18 * (2 * a * b) + 0.06 * (3 * a - 4 * a * a * a);
                (sn[k], cs[k]) = (a * rc[k] + b * rs[k], b * rc[k] - a * rs[k]);
            }
            buf.Add(s0 + i, (float)(v / detune.Length * env * velocity));
        }
    }

    /// <summary>A two-operator FM tone whose brightness fades with its loudness, like a struck bar.</summary>
    public static void Bell(LoopBuffer buf, double start, float freq, float velocity, double decay = 1.2, double ratio = 3.0, double index = 1.6)
    {
        int rate = buf.SampleRate;
        int s0 = (int)(start * rate);
        int n = (int)(decay * 4 * rate);
        // Exponential envelopes advance by one multiplication per sample.
        double fall = Math.Exp(-1.0 / (decay * rate)), modFall = Math.Exp(-1.0 / (decay * 0.35 * rate));
        double env = 1, modEnv = index;
        double w = 2 * Math.PI * freq / rate, wm = w * ratio;
        for (int i = 0; i < n; i++)
        {
            double attack = Math.Min(1.0, i / (0.008 * rate));
            double v = Math.Sin(w * i + modEnv * Math.Sin(wm * i));
            buf.Add(s0 + i, (float)(v * env * attack * velocity));
            env *= fall;
            modEnv *= modFall;
        }
    }

    public static void Bass(LoopBuffer buf, double start, double length, float freq, float velocity)
    {
        int rate = buf.SampleRate;
        int s0 = (int)(start * rate);
        int n = (int)((length + 0.4) * rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double env = Math.Min(1.0, t / 0.02) * Math.Exp(-t / (length * 0.9));
            if (t > length)
                env *= Math.Max(0, 1 - (t - length) / 0.4);
            double ph = 2 * Math.PI * freq * t;
            double v = Math.Sin(ph) + 0.25 * Math.Sin(2 * ph);
            buf.Add(s0 + i, (float)(v * env * velocity));
        }
    }

    /// <summary>Noise through a resonant band-pass whose centre falls: the swish of a card turned over.</summary>
    public static void Swish(LoopBuffer buf, double start, double length, float fromHz, float toHz, float velocity, Random random)
    {
        int rate = buf.SampleRate;
        int s0 = (int)(start * rate);
        int n = (int)(length * rate);
        double low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            double f = fromHz * Math.Pow(toHz / fromHz, t);
            double k = 2 * Math.Sin(Math.PI * f / rate);
            double noise = random.NextDouble() * 2 - 1;
            low += k * band;
            double high = noise - low - 0.5 * band;
            band += k * high;
            double env = Math.Min(1.0, t * 25) * Math.Pow(1 - t, 2.2);
            buf.Add(s0 + i, (float)(band * env * velocity));
        }
    }
}
