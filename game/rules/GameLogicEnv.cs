/*
 * Carries choices and turn data between screens and turn states that hold no reference to each
 * other. The player index, game index and theme raise an event when written; the other values
 * change silently and are read when needed. Being static, they outlive a game, so NewGameState
 * clears the turn data at the start of each one.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The shared game context: the choices for the coming game and the state of the running turn.
/// Class-wide values only; they persist between games and screens.
/// </summary>
public static class GameLogicEnv
{
    public delegate void Action();

    private static int _gameIndex;
    private static string? _theme;
    private static int _currentPlayerIndex;

    public static event Action? CurrentPlayerIndexChanged;
    public static event Action? GameIndexChanged;
    public static event Action? ThemeChanged;

    public static GameType CurrentGameType { get; set; }
    public static int FieldSize { get; set; }
    public static Themes? Themes { get; set; }

    public static int GameIndex
    {
        get => _gameIndex;
        set
        {
            // Raised on each write, even with an equal value, so handlers also run when the same
            // index is chosen again.
            _gameIndex = value;
            GameIndexChanged?.Invoke();
        }
    }

    public static string? Theme
    {
        get => _theme;
        set
        {
            _theme = value;
            ThemeChanged?.Invoke();
        }
    }

    public static bool RndGroup { get; set; }
    public static bool Mix { get; set; }

    public static int CurrentPlayerIndex
    {
        get => _currentPlayerIndex;
        set
        {
            _currentPlayerIndex = value;
            CurrentPlayerIndexChanged?.Invoke();
        }
    }

    public static int CandidateCurrentPlayerIndex { get; set; }
    /// <summary>
    /// Both cards stay here after a turn ends; the next first-card turn turns them face down and
    /// sets them back to null. Null therefore means that no card is waiting to be closed.
    /// </summary>
    public static FieldElement? FirstFieldElement { get; set; }
    public static FieldElement? SecondFieldElement { get; set; }
    public static Vector2 SecondFieldElementPosition { get; set; }
    public static int OpenedFieldsAmount { get; set; }
    public static IProbTable? ProbTable { get; set; }
    public static Challenge? Challenge { get; set; }
    public static RevealMode? RevealMode { get; set; }
    public static bool Test { get; set; }

    /// <summary>Puts every value back to its start value and drops all handlers (tests share one process).</summary>
    internal static void ResetShared()
    {
        // Handlers are dropped first and the three values with events are written through their
        // fields, so a reset notifies nobody.
        CurrentPlayerIndexChanged = null;
        GameIndexChanged = null;
        ThemeChanged = null;
        CurrentGameType = GameType.DEFAULT;
        FieldSize = 0;
        Themes = null;
        _gameIndex = 0;
        _theme = null;
        RndGroup = false;
        Mix = false;
        _currentPlayerIndex = 0;
        CandidateCurrentPlayerIndex = 0;
        FirstFieldElement = null;
        SecondFieldElement = null;
        SecondFieldElementPosition = default;
        OpenedFieldsAmount = 0;
        ProbTable = null;
        Challenge = null;
        RevealMode = null;
        Test = false;
    }
}
