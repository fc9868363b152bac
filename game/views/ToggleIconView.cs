using Brem.SceneBremLib;
using Platform.Assets;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// An icon that follows one switch of the settings: it shows <c>_on</c> or <c>_off</c> and redraws when
/// the switch changes. Until the settings exist it waits for them.
/// </summary>
public abstract class ToggleIconView : View
{
    [SceneField] private UiImage _image = null!;
    [SceneField] private Sprite _on = null!;
    [SceneField] private Sprite _off = null!;

    private Settings? _subscribed;

    public Sprite? ShownSprite => _image.Sprite;

    protected abstract bool ShowsOn(Settings settings);

    protected abstract void Subscribe(Settings settings, Settings.Action handler);

    protected override void OnStart()
    {
        UpdateView();
        if (Settings.SettingsInst is { } settings)
            Follow(settings);
        else
            Settings.Inited += Settings_Inited;
    }

    public void UpdateView()
    {
        if (Settings.SettingsInst is not { } settings)
            return;
        _image.Sprite = ShowsOn(settings) ? _on : _off;
    }

    private void Settings_Inited(Settings settings)
    {
        Settings.Inited -= Settings_Inited;
        Follow(settings);
        UpdateView();
    }

    private void Follow(Settings settings)
    {
        if (ReferenceEquals(_subscribed, settings))
            return;
        _subscribed = settings;
        Subscribe(settings, _ => UpdateView());
    }
}
