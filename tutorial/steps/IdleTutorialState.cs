using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Where a script's machine rests while no script runs; each host has its own.</summary>
public class IdleTutorialState : State
{
    // Built like every other step of a script, with the main view, though resting needs nothing of it.
    public IdleTutorialState(MainView mainView)
    {
    }
}
