using Platform.Assets;
using Platform.SceneGraph;

namespace Platform.Audio;

/// <summary>
/// Plays a clip on its own voice of the host's audio backend. Without a sound device nothing is heard, but
/// the clip and its length stay known.
/// </summary>
public sealed class SoundSource : SceneComponent
{
    private int _Voice;
    private float _Volume = 1f;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _Volume;
        set
        {
            _Volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_Voice != 0)
                Services.Audio.SetVolume(_Voice, _Volume);
        }
    }

    public bool IsPlaying => _Voice != 0 && Services.Audio.IsPlaying(_Voice);

    /// <summary>Starts the current clip from its beginning; nothing when there is no clip.</summary>
    public void Play()
    {
        if (Clip == null)
            return;
        if (_Voice == 0)
            _Voice = Scene.NextVoice();
        Services.Audio.Play(_Voice, Clip, Loop, _Volume);
    }

    /// <summary>Plays a clip once on this source's voice, replacing what it played.</summary>
    public void PlayOnce(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_Voice == 0)
            _Voice = Scene.NextVoice();
        Services.Audio.Play(_Voice, clip, false, _Volume);
    }

    public void Stop()
    {
        if (_Voice != 0)
            Services.Audio.Stop(_Voice);
    }

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (SoundSource)source;
        Clip = s.Clip;
        Loop = s.Loop;
        _Volume = s._Volume;
    }
}
