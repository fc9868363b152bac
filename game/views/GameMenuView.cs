/*
 * Turns presses on the game screen's top bar into events and does nothing else with them. OnStart
 * attaches one relay per button that is present, and each relay passes this view as the sender.
 * What a press means is up to the subscribers.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The game screen's top bar: the in-game menu button, the settings icons and the timer bar.</summary>
public class GameMenuView : View
{
    [SceneField] private TimerView _timerView = null!;
    [SceneField(Optional = true)] private ButtonView? _menuButtonView;
    [SceneField] private PressButton? animatedButton;
    [SceneField] private PressButton? _soundsOnButton;
    [SceneField] private PressButton? _musicOnButton;
    [SceneField] private PressButton? _infoButton;
    [SceneField(Optional = true)] private TextView? _logTextView;

    public event ViewHandler? GameSetupClicked;
    public event ViewHandler? SoundsOnButtonViewClicked;
    public event ViewHandler? MusicOnButtonViewClicked;
    public event ViewHandler? InfoButtonViewClicked;

    public TimerView TimerView => _timerView;
    public TextView? LogTextView => _logTextView;
    /// <summary>
    /// Exposes animatedButton, the one that raises GameSetupClicked, and not _menuButtonView.
    /// </summary>
    public PressButton? MenuButton => animatedButton;
    public PressButton? SoundsOnButton => _soundsOnButton;
    public PressButton? MusicOnButton => _musicOnButton;
    public PressButton? InfoButton => _infoButton;

    protected override void OnStart()
    {
        base.OnStart();
        // The event is read when the press happens, so handlers may subscribe after OnStart; with
        // none attached the press has no effect.
        animatedButton?.Click.Add(() => GameSetupClicked?.Invoke(this));
        _soundsOnButton?.Click.Add(() => SoundsOnButtonViewClicked?.Invoke(this));
        _musicOnButton?.Click.Add(() => MusicOnButtonViewClicked?.Invoke(this));
        _infoButton?.Click.Add(() => InfoButtonViewClicked?.Invoke(this));
    }
}
