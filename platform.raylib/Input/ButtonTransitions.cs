namespace Platform.Backends.Raylib.Input;

/// <summary>
/// One button's presses and releases in the order they happened, handed to the frames so that none is
/// lost and each frame sees them as the controls expect: a press alone, a release alone, or a press and
/// its release together (a whole click). A release never shares a frame with a later press, since a
/// frame's press is handled before its release; the rest waits for the next frames, so two clicks within
/// one frame are two clicks one frame apart.
/// </summary>
internal sealed class ButtonTransitions
{
    private readonly Queue<bool> _Pending = new();
    private bool _Down;
    private bool _DownAfterPending;

    /// <summary>Held after the transitions handed out so far.</summary>
    public bool IsDown => _Down;

    /// <summary>True while transitions are waiting for a later frame.</summary>
    public bool HasPending => _Pending.Count > 0;

    /// <summary>Adds a press or a release; one that repeats the state it would lead from is ignored.</summary>
    public void Add(bool down)
    {
        if (down == _DownAfterPending)
            return;
        _DownAfterPending = down;
        _Pending.Enqueue(down);
    }

    /// <summary>Takes this frame's edges: the held state after them, and whether it went down and up.</summary>
    public (bool Held, bool WentDown, bool WentUp) TakeFrame()
    {
        bool wentDown = false, wentUp = false;
        if (_Pending.TryPeek(out var first))
        {
            _Pending.Dequeue();
            if (first)
            {
                wentDown = true;
                if (_Pending.TryPeek(out var next) && !next)
                {
                    _Pending.Dequeue();
                    wentUp = true;
                }
            }
            else
            {
                wentUp = true;
            }
            _Down = wentDown && !wentUp;
        }
        return (_Down, wentDown, wentUp);
    }
}
