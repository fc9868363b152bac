using Platform.Assets;

namespace Platform.Audio;

/// <summary>
/// Audio for tests: plays nothing, records every call with the frame it came in (the number of
/// <see cref="Update"/> calls so far, or the host's frame when a frame source is given), and keeps
/// what each voice plays until it is stopped or a test calls <see cref="Finish"/>.
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly List<AudioEvent> _Events = new();
    private readonly Dictionary<int, (SoundClip Clip, bool Loop, float Volume)> _Voices = new();
    private readonly Func<long>? _FrameSource;
    private long _Updates;

    public RecordingAudio(bool available = true, Func<long>? frameSource = null)
    {
        IsAvailable = available;
        _FrameSource = frameSource;
    }

    public bool IsAvailable { get; }
    public IReadOnlyList<AudioEvent> Events => _Events;
    public IEnumerable<AudioEvent> Plays => _Events.Where(e => e.Action == AudioAction.Play);
    public long Frame => _FrameSource?.Invoke() ?? _Updates;

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _Voices[voice] = (clip, loop, volume);
        _Events.Add(new AudioEvent(Frame, AudioAction.Play, voice, clip, loop, volume));
    }

    public void Stop(int voice)
    {
        _Voices.Remove(voice);
        _Events.Add(new AudioEvent(Frame, AudioAction.Stop, voice, null, false, 0f));
    }

    public void SetVolume(int voice, float volume)
    {
        if (_Voices.TryGetValue(voice, out var v))
            _Voices[voice] = (v.Clip, v.Loop, volume);
        _Events.Add(new AudioEvent(Frame, AudioAction.SetVolume, voice, _Voices.GetValueOrDefault(voice).Clip, false, volume));
    }

    public bool IsPlaying(int voice) => _Voices.ContainsKey(voice);

    public SoundClip? PlayingClip(int voice) => _Voices.TryGetValue(voice, out var v) ? v.Clip : null;

    public float VolumeOf(int voice) => _Voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    /// <summary>Ends a voice's clip as if it had played out.</summary>
    public void Finish(int voice) => _Voices.Remove(voice);

    public void Update() => _Updates++;

    public void Clear() => _Events.Clear();
}
