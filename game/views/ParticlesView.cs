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

    // A burst dies out by itself after this many seconds; 0 plays until stopped.
    [SceneField(Optional = true)] private float _lifetime;

    private float _age;

    public bool IsPlaying { get; private set; }

    protected override void OnFrame()
    {
        if (!IsPlaying || _lifetime <= 0f)
            return;
        _age += Time.DeltaTime;
        if (_age >= _lifetime)
            StopPlay();
    }

    public void StartPlay()
    {
        IsPlaying = true;
        _age = 0f;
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
