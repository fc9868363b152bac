/*
 * Connects the row of slot views to the players of the current game and reports presses together
 * with a slot number. DoInit binds view i to player i, subscribes to both and draws the first
 * state. After a press the event is raised first, so the listener can change the player, and then
 * the slot's buttons are redrawn. Changes made elsewhere arrive through the player's ActiveChanged
 * event and end in the same Redraw.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using MemoryGame;
using Platform.SceneGraph;

namespace CurveEditor;

/// <summary>
/// The setup screen's row of four slot views. It turns their presses into events with the slot number
/// and redraws a slot's buttons when its player becomes active or inactive; it never changes a player.
/// </summary>
public class PlayersSelectorView : RectGeomView
{
    public delegate void PlayerAction(PlayersSelectorView playersView, int index);

    public delegate void PlayerLevelAction(PlayersSelectorView playersView, int index, int difficulty);

    [SceneField] private PlayerSelectorView[] _playerSelectorView = Array.Empty<PlayerSelectorView>();

    private bool _inited;

    public event PlayerAction? PlayerActivated;
    public event PlayerAction? PlayerSetHuman;
    public event PlayerAction? PlayerCancel;
    public event PlayerLevelAction? PlayerSetBot;

    public int PlayersAmount => _playerSelectorView.Length;

    public PlayerSelectorView GetPlayerSelect(int index) => _playerSelectorView[index];

    protected override void DoInit(Data? data)
    {
        // Running this twice would subscribe the handlers twice and bind views that already have a
        // player.
        Trace.Assert(!_inited);
        var players = GameEnv.GameEnvInst!.Players;
        for (var i = 0; i < _playerSelectorView.Length; i++)
        {
            var view = _playerSelectorView[i];
            // The lambda needs its own copy: it would otherwise share the loop variable i, which
            // has moved past the last slot by the time of a press.
            var index = i;
            view.Clicked += _ => PlayerActivated?.Invoke(this, index);
            // These three handlers report view.Index, set in the scene, while Clicked reports the
            // array position; the two numbers must agree for a listener to see one slot.
            view.HumanButtonClicked += PlayersSelectorView_HumanButtonClicked;
            view.AiBotButtonClicked += PlayersSelectorView_AiBotButtonClicked;
            view.CancelButtonClicked += PlayersSelectorView_CancelButtonClicked;
            // The view must have its player before the first redraw below, which finds views by
            // comparing view.Player.
            view.SetPlayer(players[i]);
            players[i].ActiveChanged += PlayersSelectorView_ActiveChanged;
            PlayersSelectorView_ActiveChanged(players[i]);
        }
        _inited = true;
    }

    private void PlayersSelectorView_HumanButtonClicked(PlayerSelectorView view)
    {
        PlayerSetHuman?.Invoke(this, view.Index);
        // Redrawn here as well as on ActiveChanged, because turning a bot into a person can leave
        // the slot active all along.
        SetActiveHumanButtonView(view);
    }

    private void PlayersSelectorView_AiBotButtonClicked(PlayerSelectorView view, int difficult)
    {
        PlayerSetBot?.Invoke(this, view.Index, difficult);
        SetActiveAiBotButtonView(view);
    }

    private void PlayersSelectorView_CancelButtonClicked(PlayerSelectorView view)
    {
        PlayerCancel?.Invoke(this, view.Index);
        SetActiveCancelButtonView(view);
    }

    private void PlayersSelectorView_ActiveChanged(Player player)
    {
        foreach (var view in _playerSelectorView)
        {
            if (!ReferenceEquals(view.Player, player))
                continue;
            // Active is tested before AI, so an inactive slot shows as cancelled even if it still
            // holds a bot.
            if (!player.Active)
                SetActiveCancelButtonView(view);
            else if (player.AI != null)
                SetActiveAiBotButtonView(view);
            else
                SetActiveHumanButtonView(view);
        }
    }

    /// <summary>
    /// Full alpha marks the choice in force and half alpha the others. For a person that is 1 on
    /// the person button, 0.5 on cancel and the bot panel off.
    /// </summary>
    private void SetActiveHumanButtonView(PlayerSelectorView v) => Redraw(v, human: 1f, bot: false, cancel: 0.5f);

    private void SetActiveAiBotButtonView(PlayerSelectorView v) => Redraw(v, human: 0.5f, bot: true, cancel: 0.5f);

    private void SetActiveCancelButtonView(PlayerSelectorView v) => Redraw(v, human: 0.5f, bot: false, cancel: 1f);

    private void Redraw(PlayerSelectorView v, float human, bool bot, float cancel)
    {
        // The number comes from the scene, so one outside the row is ignored instead of failing on
        // the array access.
        if (v.Index < 0 || v.Index >= _playerSelectorView.Length)
            return;
        var view = _playerSelectorView[v.Index];
        // Only the alpha is replaced, so the button's own colour survives repeated redraws;
        // controls missing from the slot are skipped.
        if (view.HumanButtonView is { } humanButton)
            humanButton.Color = humanButton.Color.WithAlpha(human);
        if (view.BotAiPanelView is { } panel)
        {
            if (bot) panel.Activate();
            else panel.Deactivate();
        }
        if (view.CancelButtonView is { } cancelButton)
            cancelButton.Color = cancelButton.Color.WithAlpha(cancel);
    }
}
