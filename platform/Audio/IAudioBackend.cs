using Platform.Assets;

namespace Platform.Audio;

/// <summary>What sound sources need from a backend. The silent one keeps clip lengths and plays nothing.</summary>
public interface IAudioBackend
{
    /// <summary>False when no sound device could be opened; callers then expect nothing to be heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the clip on the given voice, replacing what that voice played.</summary>
    void Play(int voice, SoundClip clip, bool loop, float volume);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>Advances streamed playback once per frame.</summary>
    void Update();
}
