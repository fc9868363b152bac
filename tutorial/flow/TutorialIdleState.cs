namespace MemoryGame;

/// <summary>The tutorial is off: the overlay is hidden.</summary>
public class TutorialIdleState : OuterTutorialState
{
    public TutorialIdleState(MainView mainView)
        : base(mainView)
    {
    }

    public override void Enter()
    {
        base.Enter();
        Overlay.Hide();
    }
}
