/*
 * Holds the player slots, field and logic that the rest of the game reaches through GameEnvInst.
 * Constructing an instance registers it in the current GameServices, replacing any earlier one.
 */
namespace MemoryGame;

/// <summary>The shared game environment: the player slots, the field of the coming or running game, the game logic.</summary>
public class GameEnv
{
    public delegate void Action(GameEnv env);

    private CommonField? _activeField;
    private GameLogic? _gameLogic;

    public GameEnv(Players players)
    {
        Players = players;
        GameEnvInst = this;
    }

    public static GameEnv? GameEnvInst
    {
        get => GameServices.Current.Env;
        private set => GameServices.Current.Env = value;
    }

    public event Action? ActiveFieldSet;
    public event Action? GameLogicChanged;

    public Players Players { get; }

    public EffectsSoundManager? EffectsSoundManager { get; set; }

    public CommonField? ActiveField
    {
        get => _activeField;
        set
        {
            // Compares references, so dealing again into the same field raises nothing; a new
            // field object, such as the tutorial's, does. Handlers run after the store and read
            // the new field.
            if (ReferenceEquals(_activeField, value)) return;
            _activeField = value;
            ActiveFieldSet?.Invoke(this);
        }
    }

    public GameLogic? GameLogic
    {
        get => _gameLogic;
        set
        {
            if (ReferenceEquals(_gameLogic, value)) return;
            _gameLogic = value;
            GameLogicChanged?.Invoke(this);
        }
    }
}
