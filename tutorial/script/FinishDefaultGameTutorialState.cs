using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The end of the default and challenge script; the host hears its entry and hands over.</summary>
public class FinishDefaultGameTutorialState : State;
