using Platform.Assets;
using Platform.SceneGraph;

namespace Platform.Audio;

/// <summary>
/// Plays a clip on its own voice of the host's audio backend. Without a sound device nothing is heard, but
/// the clip and its length stay known.
/// </summary>
public sealed class SoundSource : SceneComponent
{
    private int m_Voice;
    private float m_Volume = 1f;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (m_Voice != 0)
                Services.Audio.SetVolume(m_Voice, m_Volume);
        }
    }

    public bool IsPlaying => m_Voice != 0 && Services.Audio.IsPlaying(m_Voice);

    /// <summary>Starts the current clip from its beginning; nothing when there is no clip.</summary>
    public void Play()
    {
        if (Clip == null)
            return;
        if (m_Voice == 0)
            m_Voice = Scene.NextVoice();
        Services.Audio.Play(m_Voice, Clip, Loop, m_Volume);
    }

    /// <summary>Plays a clip once on this source's voice, replacing what it played.</summary>
    public void PlayOnce(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (m_Voice == 0)
            m_Voice = Scene.NextVoice();
        Services.Audio.Play(m_Voice, clip, false, m_Volume);
    }

    public void Stop()
    {
        if (m_Voice != 0)
            Services.Audio.Stop(m_Voice);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (SoundSource)source;
        Clip = s.Clip;
        Loop = s.Loop;
        m_Volume = s.m_Volume;
    }
}
