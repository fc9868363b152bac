/*
 * Builds the turn states once, gives them one shared StateMachine and links each to the states it
 * may hand over to. Start puts the machine into NewGameState, and Update passes the owner's ticks
 * to whichever state is current. After that the states move the machine themselves by assigning
 * its State. The same state objects serve game after game, so whatever a state remembers has to be
 * reset when a turn or game begins.
 */
using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// The rules of one game as a machine of ten turn states. Made once by the game state and started for
/// every game; it reads the current field from <see cref="GameEnv"/>, never from the field it was made with.
/// </summary>
public class GameLogic
{
    private readonly StateMachine _stateMachine = new();
    private readonly CommonField? _field;
    private readonly GameView _gameView;
    private readonly View? _fadeView;
    private PrepareRevealGameState _prepareRevealGameState = null!;

    public GameLogic(CommonField? field, GameView gameView, View? fadeView)
    {
        _field = field;
        _gameView = gameView;
        _fadeView = fadeView;
        // Runs before the instance is published, so the state properties declared with null! are
        // filled by the time GameLogicInst returns this object.
        CreateStates();
        GameLogicInst = this;
    }

    public static GameLogic? GameLogicInst
    {
        get => GameServices.Current.Logic;
        private set => GameServices.Current.Logic = value;
    }

    public NewGameState NewGameState { get; private set; } = null!;
    public PrepareNewTurnState PrepareNewTurnState { get; private set; } = null!;
    public PlayerFirstTurnState PlayerFirstTurnState { get; private set; } = null!;
    public PlayerSecondTurnState PlayerSecondTurnState { get; private set; } = null!;
    public ResultGameState ResultGameState { get; private set; } = null!;
    public SorrowTurnState SorrowTurnState { get; private set; } = null!;
    public CongratTurnState CongratTurnState { get; private set; } = null!;
    public FinishGameState FinishGameState { get; private set; } = null!;
    public RevealState RevealState { get; private set; } = null!;
    public PrepareRevealGameState PrepareRevealGameState => _prepareRevealGameState;

    public State? CurrentState => _stateMachine.State;

    public StateMachine StateMachine => _stateMachine;

    public void Start() => UseNewGameState();

    public void UseNewGameState() => _stateMachine.State = NewGameState;

    public void Update() => _stateMachine.Update();

    /// <summary>
    /// Works in two passes, because the states refer to each other in a circle: PrepareNewTurn,
    /// first card, second card, result, sorrow and back to PrepareNewTurn. No constructor order
    /// could supply those links, so all states are made first and joined through properties
    /// afterwards.
    /// </summary>
    private void CreateStates()
    {
        var fieldView = _gameView.FieldView;
        NewGameState = new NewGameState(_gameView, _gameView.PlayerStatsView);
        PrepareNewTurnState = new PrepareNewTurnState();
        PlayerFirstTurnState = new PlayerFirstTurnState(_field, fieldView, _gameView);
        PlayerSecondTurnState = new PlayerSecondTurnState(_field, fieldView, _gameView);
        ResultGameState = new ResultGameState();
        SorrowTurnState = new SorrowTurnState(fieldView);
        CongratTurnState = new CongratTurnState(fieldView);
        FinishGameState = new FinishGameState(_gameView, _fadeView);
        RevealState = new RevealState(fieldView, _gameView.GameMenuView.TimerView);
        _prepareRevealGameState = new PrepareRevealGameState();

        // A new state must be added to this list too: the card states, for example, dereference
        // StateMachine when a hint is clicked and would fail on null.
        foreach (var state in new State[]
                 {
                     NewGameState, PrepareNewTurnState, PlayerFirstTurnState, PlayerSecondTurnState, ResultGameState,
                     SorrowTurnState, CongratTurnState, FinishGameState, RevealState, _prepareRevealGameState,
                 })
            state.StateMachine = _stateMachine;

        NewGameState.PrepareNewTurnState = PrepareNewTurnState;
        NewGameState.PrepareRevealGameState = _prepareRevealGameState;
        PrepareNewTurnState.PlayerFirstTurnState = PlayerFirstTurnState;
        PlayerFirstTurnState.PlayerSecondTurnState = PlayerSecondTurnState;
        // Both card states need this link, since the hint handler they inherit switches the
        // machine to RevealState from either of them.
        PlayerFirstTurnState.RevealState = RevealState;
        PlayerSecondTurnState.ResultGameState = ResultGameState;
        PlayerSecondTurnState.PlayerFirstTurnState = PlayerFirstTurnState;
        PlayerSecondTurnState.RevealState = RevealState;
        ResultGameState.SorrowTurnState = SorrowTurnState;
        ResultGameState.CongratTurnState = CongratTurnState;
        SorrowTurnState.PrepareNewTurnState = PrepareNewTurnState;
        CongratTurnState.PrepareNewTurnState = PrepareNewTurnState;
        // Only CongratTurnState gets a way to the finish; SorrowTurnState can lead only to another
        // turn.
        CongratTurnState.FinishGameState = FinishGameState;
        FinishGameState.NewGameState = NewGameState;
        RevealState.PlayerFirstTurnState = PlayerFirstTurnState;
        _prepareRevealGameState.PrepareNewTurnState = PrepareNewTurnState;
        _prepareRevealGameState.RevealState = RevealState;
    }
}
