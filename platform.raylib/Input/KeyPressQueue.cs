using Platform.Input;

namespace Platform.Backends.Raylib.Input;

/// <summary>
/// Key presses in the order they were made, handed to the frames one press per key per frame: a key
/// tapped and let go before the next frame still goes down once, and a key tapped twice within one
/// frame goes down in this frame and again in the next.
/// </summary>
internal sealed class KeyPressQueue
{
    private readonly List<Key> m_Waiting = new();
    private readonly HashSet<Key> m_ThisFrame = new();

    public void Add(Key key) => m_Waiting.Add(key);

    /// <summary>Calls <paramref name="wentDown"/> for each key that goes down this frame, in press order.</summary>
    public void TakeFrame(Action<Key> wentDown)
    {
        m_ThisFrame.Clear();
        int kept = 0;
        for (int i = 0; i < m_Waiting.Count; i++)
        {
            var key = m_Waiting[i];
            if (m_ThisFrame.Add(key))
                wentDown(key);
            else
                m_Waiting[kept++] = key;
        }
        m_Waiting.RemoveRange(kept, m_Waiting.Count - kept);
    }
}
