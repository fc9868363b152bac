using Brem.BremLib;

namespace MemoryGame;

/// <summary>Waits until the game has its logic (the first game makes it on entering), then hands over to the play host.</summary>
public abstract class StartGameWaitState : OuterTutorialState
{
    private GameEnv? _gameEnv;

    protected StartGameWaitState(MainView mainView)
        : base(mainView)
    {
    }

    protected abstract State? Host { get; }

    public override void Enter()
    {
        base.Enter();
        _gameEnv = GameEnv.GameEnvInst;
        if (_gameEnv?.GameLogic != null)
        {
            SwitchTo(Host);
            return;
        }
        if (_gameEnv == null) return;
        _gameEnv.GameLogicChanged -= GameEnvInst_GameLogicChanged;
        _gameEnv.GameLogicChanged += GameEnvInst_GameLogicChanged;
    }

    public override void Leave()
    {
        if (_gameEnv != null) _gameEnv.GameLogicChanged -= GameEnvInst_GameLogicChanged;
        _gameEnv = null;
        base.Leave();
    }

    private void GameEnvInst_GameLogicChanged(GameEnv env) => SwitchTo(Host);
}
