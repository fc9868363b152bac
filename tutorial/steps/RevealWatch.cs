using Brem.BremLib;

namespace MemoryGame.Tutorial;

/// <summary>
/// Waits for the end of the game's reveal phase, whether the phase is running already or about to begin.
/// </summary>
internal sealed class RevealWatch
{
    private readonly Action _finished;
    private RevealState? _revealState;

    public RevealWatch(Action finished)
    {
        _finished = finished;
    }

    public void Start(GameLogic logic)
    {
        Stop();
        _revealState = logic.RevealState;
        if (logic.CurrentState == _revealState)
            _revealState.Leaved += RevealStateOnLeaved;
        else
            _revealState.Entered += RevealStateOnEntered;
    }

    public void Stop()
    {
        if (_revealState == null) return;
        _revealState.Entered -= RevealStateOnEntered;
        _revealState.Leaved -= RevealStateOnLeaved;
        _revealState = null;
    }

    private void RevealStateOnEntered(State sender)
    {
        _revealState!.Entered -= RevealStateOnEntered;
        _revealState.Leaved += RevealStateOnLeaved;
    }

    private void RevealStateOnLeaved(State sender)
    {
        Stop();
        _finished();
    }
}
