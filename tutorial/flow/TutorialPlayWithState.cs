/*
 * Offers the bot panel as the way to choose a partner. Enter lifts the panel through BotPanelLift
 * and subscribes to its clicks; a click switches to the difficulty step and gives slot 1 an icon
 * different from the user's. Leave unsubscribes and puts the panel back, and the next step lifts
 * it afresh.
 */
namespace MemoryGame;

/// <summary>The choice of partner: the second slot's bot panel is lifted, and a press on it makes slot 1 a bot.</summary>
public class TutorialPlayWithState : OuterTutorialState
{
    private PlayerSelectorView? _playerSelectorView;
    private BotPanelLift.Home _botStartPosition;
    private BotAiPanelView? _panel;

    public TutorialPlayWithState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialChooseBotDifficultState TutorialChooseBotDifficultState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        Overlay.PlayWithView.Show();
        _panel = BotPanelLift.Lift(_mainView, Overlay, out _playerSelectorView, out _botStartPosition);
        // The lift can yield no panel; the labels are then still shown, but there is nothing to
        // subscribe to.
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
        Overlay.PlayWithView.Hide();
        if (_panel != null) _panel.Clicked -= BotAiPanelView_Clicked;
        // The panel field is cleared only after this call, which needs it to know what to return.
        BotPanelLift.PutBack(_panel, _playerSelectorView, _botStartPosition);
        _panel = null;
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        var view = Overlay.PlayWithView;
        view.PlayAloneTextView.SetText(Texts.PlayAlone);
        view.PlayWithFriendTextView.SetText(Texts.PlayWithFriend);
        view.LetsPlayWithBot.SetText(Texts.PlayWithBot);
    }

    /// <summary>
    /// The difficulty passed by the panel is not used in this step; the next one waits for a press
    /// of its own.
    /// </summary>
    private void BotAiPanelView_Clicked(BotAiPanelView botAiPanelView, int difficult)
    {
        SwitchTo(TutorialChooseBotDifficultState);
        // The bot never wears the user's face.
        var players = GameEnv.GameEnvInst!.Players;
        // Icon 0 is used unless the user has it, in which case the bot gets 2: user 0 gives bot 2,
        // user 3 gives bot 0. The players must exist by now, since the environment is read without
        // a null check.
        players[1].IconIndex = players[0].IconIndex == 0 ? 2 : 0;
    }
}
