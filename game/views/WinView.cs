using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// The result screen over the game: which mode's panel is up and what it was filled with, with the
/// replay and next-game buttons the finish state listens to. The panels' own drawing lives in the
/// result screen views.
/// </summary>
public class WinView : RectGeomView
{
    public enum Mode { None, SingleDefault, MultiDefault, Challenge, Reveal }

    [SceneField(Optional = true)] private PressButton? _restartAnimatedButton;
    [SceneField(Optional = true)] private PressButton? _menuAnimatedButton;
    [SceneField(Optional = true)] private PressButton? _nextLevelInChallengeButton;

    public event ViewHandler? RestartClicked;
    public event ViewHandler? MenuClicked;
    public event ViewHandler? NextLevelInChallengeClicked;

    public Mode ShownMode { get; private set; }
    public int BestResult { get; private set; }
    public bool WithHintBonus { get; private set; }
    public PressButton? RestartButton => _restartAnimatedButton;
    public PressButton? MenuButton => _menuAnimatedButton;
    public PressButton? NextButton => _nextLevelInChallengeButton;

    protected override void OnStart()
    {
        base.OnStart();
        _restartAnimatedButton?.Click.Add(() => RestartClicked?.Invoke(this));
        _menuAnimatedButton?.Click.Add(() => MenuClicked?.Invoke(this));
        _nextLevelInChallengeButton?.Click.Add(() => NextLevelInChallengeClicked?.Invoke(this));
    }

    public void ShowChallengeMode() => SetMode(Mode.Challenge, restart: false, next: true);
    public void ShowSingleDefaultMode() => SetMode(Mode.SingleDefault, restart: true, next: false);
    public void ShowMultiDefaultMode() => SetMode(Mode.MultiDefault, restart: true, next: false);
    public void ShowRevealMode() => SetMode(Mode.Reveal, restart: true, next: false);

    public void SetSingleDefaultMode(Players players, int bestResult) => BestResult = bestResult;

    public void SetMultiDefaultMode(Players players) => BestResult = 0;

    public void SetGameChallenge(Challenge challenge)
    {
        var finished = challenge.IsChallengeFinished;
        SetButtons(restart: finished, next: !finished);
    }

    public void SetRevealMode(RevealMode revealMode, int bestRevealPoints)
    {
        BestResult = bestRevealPoints;
        WithHintBonus = false;
    }

    public void SetRevealMode(RevealMode revealMode, int bestRevealPoints, HintsPanelView hintsPanelView)
    {
        BestResult = bestRevealPoints;
        WithHintBonus = true;
    }

    private void SetMode(Mode mode, bool restart, bool next)
    {
        ShownMode = mode;
        SetButtons(restart, next);
    }

    private void SetButtons(bool restart, bool next)
    {
        _restartAnimatedButton?.Object.SetActive(restart);
        _nextLevelInChallengeButton?.Object.SetActive(next);
    }
}
