/*
 * Relays a bot difficulty choice and keeps the buttons' look in step with it. OnStart binds the
 * three buttons to Choose, which remembers the pressed one, repaints by opacity and then raises
 * Clicked with 0, 1 or 2.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>A slot's bot difficulty buttons: normal (0), hard (1) and insane (2).</summary>
public class BotAiPanelView : RectGeomView
{
    public delegate void Action(BotAiPanelView botAiPanelView, int difficult);

    [SceneField] private ButtonView _buttonViewNormal = null!;
    [SceneField] private ButtonView _buttonViewHard = null!;
    [SceneField] private ButtonView _buttonViewInsane = null!;

    /// <summary>
    /// Null until a first press. Deactivate leaves it set, so a later Activate brings back the
    /// earlier highlight.
    /// </summary>
    private ButtonView? _activeButtonView;

    public event Action? Clicked;

    public ButtonView NormalButton => _buttonViewNormal;
    public ButtonView HardButton => _buttonViewHard;
    public ButtonView InsaneButton => _buttonViewInsane;

    protected override void OnStart()
    {
        _buttonViewNormal.Clicked += _ => Choose(_buttonViewNormal, 0);
        _buttonViewHard.Clicked += _ => Choose(_buttonViewHard, 1);
        _buttonViewInsane.Clicked += _ => Choose(_buttonViewInsane, 2);
    }

    public void Activate()
    {
        _buttonViewHard.Show();
        _buttonViewInsane.Show();
        UpdateView();
    }

    /// <summary>
    /// Only the normal button stays visible, dimmed to half alpha even when it is the chosen one.
    /// </summary>
    public void Deactivate()
    {
        _buttonViewHard.Hide();
        _buttonViewInsane.Hide();
        _buttonViewNormal.Color = _buttonViewNormal.Color.WithAlpha(0.5f);
    }

    public void UpdateView()
    {
        // Before any choice the alphas stay as they are, so the dimming done by Deactivate
        // survives Activate.
        if (_activeButtonView == null)
            return;
        foreach (var button in new[] { _buttonViewNormal, _buttonViewHard, _buttonViewInsane })
            button.Color = button.Color.WithAlpha(ReferenceEquals(button, _activeButtonView) ? 1f : 0.5f);
    }

    private void Choose(ButtonView button, int difficult)
    {
        // Stored and painted before the event, so a Clicked handler already sees the new
        // highlight.
        _activeButtonView = button;
        UpdateView();
        Clicked?.Invoke(this, difficult);
    }
}
