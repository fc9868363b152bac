namespace MemoryGame;

/// <summary>Made with the other controllers; the game screen's presses are handled by the turn states.</summary>
public class GameViewController
{
    public GameViewController(GameView gameView)
    {
        _ = gameView;
    }
}
