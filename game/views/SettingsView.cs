using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The settings panel's music volume: the slider the music manager follows and sets.</summary>
public class SettingsView : View
{
    public delegate void ValAction(SettingsView settingsView, float val);

    [SceneField(Optional = true)] private UiSlider? _musicSlider;

    public event ValAction? MusicVolumeChanged;

    public float MusicVal => _musicSlider?.Value ?? 0f;

    protected override void OnStart()
    {
        base.OnStart();
        if (_musicSlider != null)
            _musicSlider.ValueChanged += value => MusicVolumeChanged?.Invoke(this, value);
    }

    /// <summary>Moves the slider without raising <see cref="MusicVolumeChanged"/>.</summary>
    public void SetMusicVal(float val) => _musicSlider?.SetValueWithoutNotify(val);
}
