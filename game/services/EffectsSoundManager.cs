using Platform.Assets;
using Platform.Audio;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>Plays the sound of a found pair (the finish clip is kept but never played).</summary>
public class EffectsSoundManager : SceneComponent
{
    [SceneField] private SoundSource _audioSource = null!;
    [SceneField(Optional = true)] private SoundClip? _successClip;
    [SceneField(Optional = true)] private SoundClip? _finishClip;

    public SoundSource AudioSource => _audioSource;

    public void PlaySuccessTurnSound()
    {
        if (Settings.SettingsInst?.Sound != true) return;
        _audioSource.Loop = false;
        _audioSource.Clip = _successClip;
        _audioSource.Play();
    }

    public void PlayFinishSound()
    {
    }
}
