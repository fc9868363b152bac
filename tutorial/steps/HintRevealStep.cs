namespace MemoryGame.Tutorial;

/// <summary>Lets the user watch the hint's reveal phase with every card in front of the overlay.</summary>
public abstract class HintRevealStep : TutorialStep
{
    private readonly TimerLift _timerLift;
    private readonly RevealWatch _watch;

    protected HintRevealStep(MainView mainView)
        : base(mainView)
    {
        _timerLift = new TimerLift(mainView);
        _watch = new RevealWatch(MoveOn);
    }

    public override void Enter()
    {
        base.Enter();
        _timerLift.Lift();
        WholeField.Set(FieldView, 2);
        _watch.Start(Logic);
    }

    public override void Leave()
    {
        _watch.Stop();
        _timerLift.PutBack();
        WholeField.Set(FieldView, 0);
        base.Leave();
    }
}
