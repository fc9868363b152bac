using Platform.Assets;

namespace Platform.Audio;

/// <summary>
/// Audio for tests: plays nothing, records every call with the frame it came in (the number of
/// <see cref="Update"/> calls so far, or the host's frame when a frame source is given), and keeps
/// what each voice plays until it is stopped or a test calls <see cref="Finish"/>.
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly List<AudioEvent> m_Events = new();
    private readonly Dictionary<int, (SoundClip Clip, bool Loop, float Volume)> m_Voices = new();
    private readonly Func<long>? m_FrameSource;
    private long m_Updates;

    public RecordingAudio(bool available = true, Func<long>? frameSource = null)
    {
        IsAvailable = available;
        m_FrameSource = frameSource;
    }

    public bool IsAvailable { get; }
    public IReadOnlyList<AudioEvent> Events => m_Events;
    public IEnumerable<AudioEvent> Plays => m_Events.Where(e => e.Action == AudioAction.Play);
    public long Frame => m_FrameSource?.Invoke() ?? m_Updates;

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        m_Voices[voice] = (clip, loop, volume);
        m_Events.Add(new AudioEvent(Frame, AudioAction.Play, voice, clip, loop, volume));
    }

    public void Stop(int voice)
    {
        m_Voices.Remove(voice);
        m_Events.Add(new AudioEvent(Frame, AudioAction.Stop, voice, null, false, 0f));
    }

    public void SetVolume(int voice, float volume)
    {
        if (m_Voices.TryGetValue(voice, out var v))
            m_Voices[voice] = (v.Clip, v.Loop, volume);
        m_Events.Add(new AudioEvent(Frame, AudioAction.SetVolume, voice, m_Voices.GetValueOrDefault(voice).Clip, false, volume));
    }

    public bool IsPlaying(int voice) => m_Voices.ContainsKey(voice);

    public SoundClip? PlayingClip(int voice) => m_Voices.TryGetValue(voice, out var v) ? v.Clip : null;

    public float VolumeOf(int voice) => m_Voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    /// <summary>Ends a voice's clip as if it had played out.</summary>
    public void Finish(int voice) => m_Voices.Remove(voice);

    public void Update() => m_Updates++;

    public void Clear() => m_Events.Clear();
}
