/*
 * Waits for a difficulty to be pressed on the bot panel, which BotPanelLift moves onto the overlay
 * and later returns. Enter lifts the panel and subscribes to it, a click switches to the field
 * size step, and Leave undoes both. Enter does not show the overlay itself; the avatar step
 * earlier on this branch has done so.
 */
namespace MemoryGame;

/// <summary>The bot's difficulty: the same panel lifted again, with a label for each difficulty.</summary>
public class TutorialChooseBotDifficultState : OuterTutorialState
{
    private PlayerSelectorView? _playerSelectorView;
    private BotPanelLift.Home _botStartPosition;
    private BotAiPanelView? _panel;

    public TutorialChooseBotDifficultState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialChooseSizeState TutorialChooseSizeState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        // The selector and home position returned here are kept only to be handed back to PutBack
        // on leaving.
        _panel = BotPanelLift.Lift(_mainView, Overlay, out _playerSelectorView, out _botStartPosition);
        Overlay.ChooseBotDifficultView.Show();
        if (_panel != null)
        {
            _panel.Clicked -= BotAiPanelView_Clicked;
            _panel.Clicked += BotAiPanelView_Clicked;
        }
        ListenToLanguage();
        UpdateText();
    }

    public override void Leave()
    {
        // The panel goes home while the field still refers to it; clearing the field first would
        // lose both the panel and the subscription to remove.
        BotPanelLift.PutBack(_panel, _playerSelectorView, _botStartPosition);
        Overlay.ChooseBotDifficultView.Hide();
        if (_panel != null) _panel.Clicked -= BotAiPanelView_Clicked;
        _panel = null;
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        Overlay.ChooseBotDifficultTextView.SetText(Texts.ChooseBotDifficult);
        Overlay.NormalTextView.SetText(Texts.Normal);
        Overlay.HardTextView.SetText(Texts.Hard);
        Overlay.VeryHardTextView.SetText(Texts.VeryHard);
    }

    /// <summary>
    /// The chosen difficulty is ignored here, so a press on any level moves the tour on.
    /// </summary>
    private void BotAiPanelView_Clicked(BotAiPanelView botAiPanelView, int difficult) => SwitchTo(TutorialChooseSizeState);
}
