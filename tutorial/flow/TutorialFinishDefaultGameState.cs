using Brem.BremLib;

namespace MemoryGame;

/// <summary>The script has ended; the in-game menu's controller hears the entry and offers to play again.</summary>
public class TutorialFinishDefaultGameState : State;
