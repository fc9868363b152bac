using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>The end of the reveal script; the reveal host hears its entry and hands over.</summary>
public class FinishRevealGameTutorialState : State;
