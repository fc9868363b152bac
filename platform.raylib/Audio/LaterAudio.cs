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
    private readonly SilentAudio m_Before = new();
    private volatile IAudioBackend? m_Device;

    /// <summary>The opened device's backend (the silent one when no device opened); set once.</summary>
    public void Attach(IAudioBackend device)
    {
        if (m_Device != null)
            throw new InvalidOperationException("the sound device is attached already");
        m_Device = device;
    }

    private IAudioBackend Current => m_Device ?? m_Before;

    public bool IsAvailable => Current.IsAvailable;
    public void Play(int voice, SoundClip clip, bool loop, float volume) => Current.Play(voice, clip, loop, volume);
    public void Stop(int voice) => Current.Stop(voice);
    public void SetVolume(int voice, float volume) => Current.SetVolume(voice, volume);
    public bool IsPlaying(int voice) => Current.IsPlaying(voice);
    public void Update() => Current.Update();

    public void Dispose() => (m_Device as IDisposable)?.Dispose();
}
