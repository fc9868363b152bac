using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>The game state with a logic of its own that is not made public; nothing enters it.</summary>
public class TutorialGameState : GameState
{
    public TutorialGameState(GameView gameView, GameMenuView gameMenuView, View fadeView)
        : base(gameView, gameMenuView, fadeView)
    {
    }

    protected override bool SharesLogic => false;
}
