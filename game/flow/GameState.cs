using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// The running game: makes the game logic on its first entry, shows the game screen, starts a game on
/// every entry and steps the turn machine once per frame.
/// </summary>
public class GameState : State
{
    private readonly GameView _gameView;
    private readonly View _fadeView;
    private GameLogic? _gameLogic;

    public GameState(GameView gameView, GameMenuView gameMenuView, View fadeView)
    {
        _gameView = gameView;
        _fadeView = fadeView;
    }

    public GameLogic? GameLogic => _gameLogic;

    /// <summary>Whether the logic is made public in <see cref="GameEnv"/> (the tutorial game keeps its own).</summary>
    protected virtual bool SharesLogic => true;

    public override void Enter()
    {
        base.Enter();
        if (_gameLogic == null)
        {
            _gameLogic = new GameLogic(GameEnv.GameEnvInst!.ActiveField, _gameView, _fadeView);
            if (SharesLogic)
                GameEnv.GameEnvInst.GameLogic = _gameLogic;
        }
        _fadeView.Hide();
        _gameView.Show();
        _gameLogic.Start();
    }

    public override void Update() => _gameLogic?.Update();

    public override void Leave()
    {
        _gameView.Hide();
        base.Leave();
    }
}
