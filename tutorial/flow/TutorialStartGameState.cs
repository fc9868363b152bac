using Brem.BremLib;

namespace MemoryGame;

/// <summary>Between the setup screen's play button and the scripted default or challenge game.</summary>
public class TutorialStartGameState : StartGameWaitState
{
    public TutorialStartGameState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialPlayGameState TutorialPlayGameState { get; set; } = null!;

    protected override State? Host => TutorialPlayGameState;
}
