namespace MemoryGame.Tutorial;

/// <summary>
/// Lets the user watch the reveal phase with every card in front of the overlay; moves on once both
/// Next was pressed and the phase has ended, in either order.
/// </summary>
public abstract class RevealWatchStep : CloudStep
{
    private readonly TimerLift _timerLift;
    private readonly RevealWatch _watch;
    protected bool _nextClicked;
    protected bool _revealFinished;

    protected RevealWatchStep(MainView mainView, CloudLayout layout, Func<Texts, string> text)
        : base(mainView, layout, text)
    {
        _timerLift = new TimerLift(mainView);
        _watch = new RevealWatch(RevealStateOnLeaved);
    }

    protected override void OnEntered()
    {
        _nextClicked = false;
        _revealFinished = false;
        // Also when the phase has not begun yet: the step then waits for it instead of waiting for ever.
        _watch.Start(Logic);
        _timerLift.Lift();
        WholeField.Set(FieldView, 2);
    }

    protected override void NextPressed()
    {
        HideCloud();
        StopListeningToNext();
        _nextClicked = true;
        CheckOnFinish();
    }

    protected override void OnLeaving()
    {
        _timerLift.PutBack();
        _watch.Stop();
        WholeField.Set(FieldView, 0);
    }

    private void RevealStateOnLeaved()
    {
        _revealFinished = true;
        CheckOnFinish();
    }

    private void CheckOnFinish()
    {
        if (_nextClicked && _revealFinished) MoveOn();
    }
}
