using Platform.Input;

namespace Platform.Backends.Raylib.Input;

/// <summary>
/// Key presses in the order they were made, handed to the frames one press per key per frame: a key
/// tapped and let go before the next frame still goes down once, and a key tapped twice within one
/// frame goes down in this frame and again in the next.
/// </summary>
internal sealed class KeyPressQueue
{
    private readonly List<Key> _Waiting = new();
    private readonly HashSet<Key> _ThisFrame = new();

    public void Add(Key key) => _Waiting.Add(key);

    /// <summary>Calls <paramref name="wentDown"/> for each key that goes down this frame, in press order.</summary>
    public void TakeFrame(Action<Key> wentDown)
    {
        _ThisFrame.Clear();
        int kept = 0;
        for (int i = 0; i < _Waiting.Count; i++)
        {
            var key = _Waiting[i];
            if (_ThisFrame.Add(key))
                wentDown(key);
            else
                _Waiting[kept++] = key;
        }
        _Waiting.RemoveRange(kept, _Waiting.Count - kept);
    }
}
