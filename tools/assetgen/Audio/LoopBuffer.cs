namespace AssetGen.Audio;

/// <summary>
/// A mono mix buffer. In loop mode whatever sounds past the end wraps to the start, so a note's release
/// and the echo's tail carry over the seam and the track loops without a click.
/// </summary>
public sealed class LoopBuffer
{
    private readonly float[] _data;

    public LoopBuffer(int length, int sampleRate, bool loop)
    {
        _data = new float[length];
        SampleRate = sampleRate;
        Loop = loop;
    }

    public int SampleRate { get; }
    public bool Loop { get; }
    public int Length => _data.Length;

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)_data.Length)
            _data[index] += value;
        else if (Loop)
            _data[((index % _data.Length) + _data.Length) % _data.Length] += value;
    }

    /// <summary>A feedback echo. Around a loop it runs several rounds so the feedback wraps as it would
    /// if the track had always been playing.</summary>
    public void Echo(float seconds, float feedback, float wet)
    {
        int delay = (int)(seconds * SampleRate);
        var dry = (float[])_data.Clone();
        var wetBuf = new float[_data.Length];
        int rounds = Loop ? 4 : 1;
        for (int round = 0; round < rounds; round++)
        {
            for (int n = 0; n < _data.Length; n++)
            {
                int from = n - delay;
                float back = from >= 0 ? wetBuf[from] : Loop ? wetBuf[from + _data.Length] : 0f;
                float src = from >= 0 ? dry[from] : Loop ? dry[from + _data.Length] : 0f;
                wetBuf[n] = src + back * feedback;
            }
        }
        for (int n = 0; n < _data.Length; n++)
            _data[n] = dry[n] + wetBuf[n] * wet;
    }

    /// <summary>Scales to the given peak, rounds off the few loud peaks softly and converts to 16 bits.</summary>
    public short[] ToPcm(float peak)
    {
        float max = 1e-9f;
        foreach (var v in _data)
            max = Math.Max(max, Math.Abs(v));
        float gain = peak / max;
        var pcm = new short[_data.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float v = _data[i] * gain;
            v = MathF.Tanh(v * 1.2f) / MathF.Tanh(1.2f);
            pcm[i] = (short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f);
        }
        return pcm;
    }
}
