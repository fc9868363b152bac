/*
 * Shows the outcome of a game by switching between four result panels and choosing which buttons
 * are available. A Show...Mode method sets the visibility through SetMode, while the matching
 * Set... method fills the panel with results. For a challenge the order matters: SetGameChallenge
 * corrects the buttons and the window part that ShowChallengeMode has set, so it must come second.
 * Show refreshes the button captions, and Hide stops a running bonus count.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// The result screen over the game: one of four result panels, and the replay, next-game and menu
/// buttons. The finish state picks the panel and fills it; the buttons' presses are events.
/// </summary>
public class WinView : RectGeomView
{
    public enum Mode { None, SingleDefault, MultiDefault, Challenge, Reveal }

    [SceneField] private ResultPlayersView? _resultPlayersView;
    [SceneField] private ChallengeResultView? _challengeResultView;
    [SceneField] private DefaultSingleResultView? _defaultSingleResultView;
    [SceneField] private DefaultMultiResultView? _defaultMultiResultView;
    [SceneField] private RevealResultView? _revealResultView;
    [SceneField(Optional = true)] private PressButton? _restartAnimatedButton;
    [SceneField(Optional = true)] private PressButton? _menuAnimatedButton;
    [SceneField(Optional = true)] private PressButton? _nextLevelInChallengeButton;
    [SceneField] private View? _winViewPart;
    [SceneField] private TextView? _againTextView;
    [SceneField] private TextView? _menuTextView;
    [SceneField] private TextView? _nextTextView;
    [SceneField] private View? _buttonsView;

    public event ViewHandler? RestartClicked;
    public event ViewHandler? MenuClicked;
    public event ViewHandler? NextLevelInChallengeClicked;

    /// <summary>
    /// Starts as None, the enum's first value. Only SetMode writes it, so it still names the last
    /// mode after Hide.
    /// </summary>
    public Mode ShownMode { get; private set; }
    public int BestResult { get; private set; }
    public bool WithHintBonus { get; private set; }
    public PressButton? RestartButton => _restartAnimatedButton;
    public PressButton? MenuButton => _menuAnimatedButton;
    public PressButton? NextButton => _nextLevelInChallengeButton;
    public ResultPlayersView? ResultPlayersView => _resultPlayersView;
    public ChallengeResultView? ChallengeResultView => _challengeResultView;
    public DefaultSingleResultView? DefaultSingleResultView => _defaultSingleResultView;
    public DefaultMultiResultView? DefaultMultiResultView => _defaultMultiResultView;
    public RevealResultView? RevealResultView => _revealResultView;
    public View? ButtonsView => _buttonsView;
    public View? WinViewPart => _winViewPart;

    protected override void OnStart()
    {
        base.OnStart();
        _restartAnimatedButton?.Click.Add(() => RestartClicked?.Invoke(this));
        _menuAnimatedButton?.Click.Add(() => MenuClicked?.Invoke(this));
        _nextLevelInChallengeButton?.Click.Add(() => NextLevelInChallengeClicked?.Invoke(this));
    }

    /// <summary>
    /// Only the reveal panel receives the init data; the other panels get theirs from the Set...
    /// methods.
    /// </summary>
    protected override void DoInit(Data? data) => _revealResultView?.Init(data);

    public override void Show()
    {
        base.Show();
        // Captions are read on each Show, so a language changed while the screen was hidden
        // appears next time. Without a language manager the old captions stay.
        if (LanguageManager.LanguageManagerInst?.Texts is { } texts)
        {
            _againTextView?.SetText(texts.Again);
            _menuTextView?.SetText(texts.Menu);
            _nextTextView?.SetText(texts.Next);
        }
    }

    public override void Hide()
    {
        // Leaving the result screen ends a bonus count still running; it must not resume with the next game.
        _revealResultView?.StopAnimation();
        base.Hide();
        _winViewPart?.Hide();
    }

    /// <summary>
    /// A challenge starts with the window part hidden and only the next button, as if more games
    /// follow; SetGameChallenge changes this when the challenge is over.
    /// </summary>
    public void ShowChallengeMode() => SetMode(Mode.Challenge, part: false, restart: false, next: true);
    public void ShowSingleDefaultMode() => SetMode(Mode.SingleDefault, part: true, restart: true, next: false);
    public void ShowMultiDefaultMode() => SetMode(Mode.MultiDefault, part: true, restart: true, next: false);
    public void ShowRevealMode() => SetMode(Mode.Reveal, part: true, restart: true, next: false);

    /// <summary>
    /// Fills the panel without making it visible; ShowSingleDefaultMode does that.
    /// </summary>
    public void SetSingleDefaultMode(Players players, int bestResult)
    {
        BestResult = bestResult;
        _defaultSingleResultView?.Set(players, bestResult);
    }

    public void SetMultiDefaultMode(Players players)
    {
        // Clears the value so that a best result from an earlier single or reveal game does not
        // linger here.
        BestResult = 0;
        _defaultMultiResultView?.Set(players);
    }

    public void SetGameChallenge(Challenge challenge)
    {
        // The challenge held by GameLogicEnv wins over the argument, which serves only when none
        // is held there.
        var current = GameLogicEnv.Challenge ?? challenge;
        _challengeResultView?.Set(current, current.GamePassed, current.TotalGames);
        var finished = current.IsChallengeFinished;
        // Exactly one of the two is offered: an unfinished challenge gives next, a finished one
        // gives restart.
        SetButtons(restart: finished, next: !finished);
        // Nothing is hidden in the other case, so the part stays as SetMode left it.
        if (finished)
            _winViewPart?.Show();
    }

    public void SetRevealMode(RevealMode revealMode, int bestRevealPoints)
    {
        BestResult = bestRevealPoints;
        WithHintBonus = false;
        _revealResultView?.Set(revealMode, bestRevealPoints);
    }

    public void SetRevealMode(RevealMode revealMode, int bestRevealPoints, HintsPanelView hintsPanelView)
    {
        BestResult = bestRevealPoints;
        // Marks the result as one with the hint bonus and fills the panel through
        // SetWithHintBonus; the shorter overload clears the mark, so it reflects the latest fill.
        WithHintBonus = true;
        _revealResultView?.SetWithHintBonus(revealMode, bestRevealPoints);
    }

    private void SetMode(Mode mode, bool part, bool restart, bool next)
    {
        ShownMode = mode;
        // A refill starts from a still screen: an earlier bonus count is stopped before any panel changes.
        _revealResultView?.StopAnimation();
        if (part) _winViewPart?.Show();
        else _winViewPart?.Hide();
        SetButtons(restart, next);
        // Every panel is shown or hidden on each change, so whichever one the previous mode left
        // open is closed. A missing panel is skipped.
        ShowPanel(_challengeResultView, mode == Mode.Challenge);
        ShowPanel(_defaultSingleResultView, mode == Mode.SingleDefault);
        ShowPanel(_defaultMultiResultView, mode == Mode.MultiDefault);
        ShowPanel(_revealResultView, mode == Mode.Reveal);
        _buttonsView?.Show();
    }

    private static void ShowPanel(View? panel, bool shown)
    {
        if (panel == null)
            return;
        if (shown) panel.Show();
        else panel.Hide();
    }

    /// <summary>
    /// Switches the whole button objects on or off; the menu button is not touched and stays
    /// available in all modes.
    /// </summary>
    private void SetButtons(bool restart, bool next)
    {
        _restartAnimatedButton?.Object.SetActive(restart);
        _nextLevelInChallengeButton?.Object.SetActive(next);
    }
}
