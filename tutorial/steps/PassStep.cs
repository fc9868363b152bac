namespace MemoryGame.Tutorial;

/// <summary>A step that only hands on to the next one.</summary>
public abstract class PassStep : TutorialStep
{
    protected PassStep(MainView mainView)
        : base(mainView)
    {
    }

    public override void Enter()
    {
        base.Enter();
        MoveOn();
    }
}
