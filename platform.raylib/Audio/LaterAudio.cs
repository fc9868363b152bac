using Platform.Assets;
using Platform.Audio;

namespace Platform.Backends.Raylib.Audio;

/// <summary>
/// The sound backend handed out before the sound device opens, so work can begin while the window
/// opens: the device opens only once the window has (no display, no sound device either), and from
/// then on everything is passed to it. Until then, and for good when it never opens, it is silent.
/// </summary>
public sealed class LaterAudio : IAudioBackend, IDisposable
{
    private readonly SilentAudio _Before = new();
    private volatile IAudioBackend? _Device;

    /// <summary>The opened device's backend (the silent one when no device opened); set once.</summary>
    public void Attach(IAudioBackend device)
    {
        if (_Device != null)
            throw new InvalidOperationException("the sound device is attached already");
        _Device = device;
    }

    private IAudioBackend Current => _Device ?? _Before;

    public bool IsAvailable => Current.IsAvailable;
    public void Play(int voice, SoundClip clip, bool loop, float volume) => Current.Play(voice, clip, loop, volume);
    public void Stop(int voice) => Current.Stop(voice);
    public void SetVolume(int voice, float volume) => Current.SetVolume(voice, volume);
    public bool IsPlaying(int voice) => Current.IsPlaying(voice);
    public void Update() => Current.Update();

    public void Dispose() => (_Device as IDisposable)?.Dispose();
}
