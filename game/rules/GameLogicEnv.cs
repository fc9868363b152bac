/*
 * Gives static access to values that really belong to one game. Each property and event forwards
 * to the Values object of the current GameServices, so the same name reads different data when
 * another game is current. GameIndex, Theme and CurrentPlayerIndex announce every assignment; the
 * other properties are stored silently. Nothing is reset here: PrepareGameState, for instance,
 * replaces the challenge and the memory table before a game.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The shared game context: the choices for the coming game and the state of the running turn.
/// Class-wide values only; they persist between games and screens. Each running game has its own
/// (kept in its <see cref="GameServices"/>).
/// </summary>
public static class GameLogicEnv
{
    public delegate void Action();

    /// <summary>
    /// Looked up on each access rather than cached, which is what keeps games apart.
    /// </summary>
    private static Values V => GameServices.Current.LogicEnv;

    /// <summary>
    /// A handler is attached to the game that is current when it subscribes, so it must be removed
    /// while that same game is current.
    /// </summary>
    public static event Action? CurrentPlayerIndexChanged
    {
        add => V.CurrentPlayerIndexChanged += value;
        remove => V.CurrentPlayerIndexChanged -= value;
    }

    public static event Action? GameIndexChanged
    {
        add => V.GameIndexChanged += value;
        remove => V.GameIndexChanged -= value;
    }

    public static event Action? ThemeChanged
    {
        add => V.ThemeChanged += value;
        remove => V.ThemeChanged -= value;
    }

    public static GameType CurrentGameType { get => V.CurrentGameType; set => V.CurrentGameType = value; }
    public static int FieldSize { get => V.FieldSize; set => V.FieldSize = value; }
    public static Themes? Themes { get => V.Themes; set => V.Themes = value; }

    public static int GameIndex
    {
        get => V.GameIndex;
        set
        {
            // Fetched once so that the value and its event belong to the same game.
            var v = V;
            v.GameIndex = value;
            v.GameIndexChanged?.Invoke();
        }
    }

    public static string? Theme
    {
        get => V.Theme;
        set
        {
            // Stored before the event, so handlers that read Theme see the new value, which may be
            // null.
            var v = V;
            v.Theme = value;
            v.ThemeChanged?.Invoke();
        }
    }

    public static bool RndGroup { get => V.RndGroup; set => V.RndGroup = value; }
    public static bool Mix { get => V.Mix; set => V.Mix = value; }

    public static int CurrentPlayerIndex
    {
        get => V.CurrentPlayerIndex;
        // There is no equality check, unlike the GameEnv setters: assigning 2 over 2 still
        // notifies, so listeners also hear of a player who keeps the turn.
        set
        {
            var v = V;
            v.CurrentPlayerIndex = value;
            v.CurrentPlayerIndexChanged?.Invoke();
        }
    }

    public static int CandidateCurrentPlayerIndex { get => V.CandidateCurrentPlayerIndex; set => V.CandidateCurrentPlayerIndex = value; }
    public static FieldElement? FirstFieldElement { get => V.FirstFieldElement; set => V.FirstFieldElement = value; }
    public static FieldElement? SecondFieldElement { get => V.SecondFieldElement; set => V.SecondFieldElement = value; }
    public static Vector2 SecondFieldElementPosition { get => V.SecondFieldElementPosition; set => V.SecondFieldElementPosition = value; }
    public static int OpenedFieldsAmount { get => V.OpenedFieldsAmount; set => V.OpenedFieldsAmount = value; }
    /// <summary>
    /// Card states fetch this anew each turn, because every prepared game brings a new table.
    /// </summary>
    public static IProbTable? ProbTable { get => V.ProbTable; set => V.ProbTable = value; }
    public static Challenge? Challenge { get => V.Challenge; set => V.Challenge = value; }
    public static RevealMode? RevealMode { get => V.RevealMode; set => V.RevealMode = value; }
    public static bool Test { get => V.Test; set => V.Test = value; }

    /// <summary>The values of one game; a new game's services start from these start values.</summary>
    internal sealed class Values
    {
        /// <summary>
        /// Plain delegate fields rather than events, since C# lets only the declaring type raise an
        /// event and here the outer class does it.
        /// </summary>
        public Action? CurrentPlayerIndexChanged;
        public Action? GameIndexChanged;
        public Action? ThemeChanged;
        public GameType CurrentGameType = GameType.DEFAULT;
        /// <summary>
        /// Starts at 0, which is no playable size: BestResults finds no key for it and returns 0,
        /// and Challenge.GamesForFieldSize falls to its default of 3.
        /// </summary>
        public int FieldSize;
        public Themes? Themes;
        public int GameIndex;
        public string? Theme;
        public bool RndGroup;
        public bool Mix;
        public int CurrentPlayerIndex;
        public int CandidateCurrentPlayerIndex;
        public FieldElement? FirstFieldElement;
        public FieldElement? SecondFieldElement;
        public Vector2 SecondFieldElementPosition;
        public int OpenedFieldsAmount;
        public IProbTable? ProbTable;
        public Challenge? Challenge;
        public RevealMode? RevealMode;
        public bool Test;
    }
}
