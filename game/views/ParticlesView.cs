using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace MemoryGame;

/// <summary>A small particle effect: a glow that shows while it plays, with an optional burst.</summary>
public class ParticlesView : RectGeomView
{
    [SceneField(Optional = true)] private ParticleBurst? _mainParticleSystem;
    [SceneField(Optional = true)] private UiImage? _glow;

    public bool IsPlaying { get; private set; }

    public void StartPlay()
    {
        IsPlaying = true;
        if (_glow != null)
            _glow.Enabled = true;
        _mainParticleSystem?.Play();
    }

    public void StopPlay()
    {
        IsPlaying = false;
        if (_glow != null)
            _glow.Enabled = false;
        _mainParticleSystem?.Stop();
    }
}
