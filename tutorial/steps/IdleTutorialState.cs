using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>Where a script's machine rests while no script runs; each host has its own.</summary>
public class IdleTutorialState : State
{
    private readonly MainView _mainView;

    public IdleTutorialState(MainView mainView)
    {
        _mainView = mainView;
    }
}
