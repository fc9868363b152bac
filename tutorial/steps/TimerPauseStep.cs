using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// Explains the timer while the reveal phase stands still: the phase is paused now, or the moment it
/// begins, and runs again when the step is left.
/// </summary>
public abstract class TimerPauseStep : CloudStep
{
    protected RevealState? _revealState;
    private RevealState? _listenedRevealState;
    private readonly TimerLift _timerLift;

    protected TimerPauseStep(MainView mainView, CloudLayout layout, Func<Texts, string> text)
        : base(mainView, layout, text, o => o.TimerPointerView)
    {
        _timerLift = new TimerLift(mainView);
    }

    protected override void OnEntered()
    {
        var reveal = Logic.RevealState;
        if (Logic.CurrentState == reveal)
        {
            _revealState = reveal;
            _revealState.Pause = true;
        }
        else
        {
            _revealState = null;
            _listenedRevealState = reveal;
            reveal.Entered -= RevealStateOnEntered;
            reveal.Entered += RevealStateOnEntered;
        }
        _timerLift.Lift();
    }

    protected override void OnLeaving()
    {
        if (_revealState != null) _revealState.Pause = false;
        // Always let go of the reveal state: a handler left behind would pause a later game's phase for good.
        if (_listenedRevealState != null) _listenedRevealState.Entered -= RevealStateOnEntered;
        _listenedRevealState = null;
        _revealState = null;
        _timerLift.PutBack();
    }

    private void RevealStateOnEntered(State sender)
    {
        var reveal = (RevealState)sender;
        reveal.Entered -= RevealStateOnEntered;
        _listenedRevealState = null;
        _revealState = reveal;
        _revealState.Pause = true;
    }
}
