using Platform.Assets;

namespace Platform.Audio;

/// <summary>Used when no sound device exists: plays nothing, but keeps track of what would be playing.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly HashSet<int> _Playing = new();

    public bool IsAvailable => false;

    public void Play(int voice, SoundClip clip, bool loop, float volume) => _Playing.Add(voice);
    public void Stop(int voice) => _Playing.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _Playing.Contains(voice);
    public void Update() { }
}
