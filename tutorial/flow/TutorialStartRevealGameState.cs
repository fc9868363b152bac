using Brem.BremLib;

namespace MemoryGame;

/// <summary>Between the setup screen's play button and the scripted reveal game.</summary>
public class TutorialStartRevealGameState : StartGameWaitState
{
    public TutorialStartRevealGameState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialPlayRevealGameState TutorialPlayRevealGameState { get; set; } = null!;

    protected override State? Host => TutorialPlayRevealGameState;
}
