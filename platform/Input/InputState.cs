using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One frame's input, filled by the backend at the start of the frame: the pointer in screen pixels (origin
/// bottom left, y up), per-button held state and the edges since the last frame, the keys that went down
/// and are held, and the characters typed. UI handling reads it but never consumes it.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int _KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _Held = new bool[ButtonCount];
    private readonly bool[] _WentDown = new bool[ButtonCount];
    private readonly bool[] _WentUp = new bool[ButtonCount];
    private readonly bool[] _KeyHeld = new bool[_KeyCount];
    private readonly bool[] _KeyWentDown = new bool[_KeyCount];
    private readonly List<char> _Typed = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float Wheel { get; set; }

    public bool IsHeld(PointerButton b) => _Held[(int)b];
    public bool WentDown(PointerButton b) => _WentDown[(int)b];
    public bool WentUp(PointerButton b) => _WentUp[(int)b];

    public bool IsKeyHeld(Key k) => _KeyHeld[(int)k];
    public bool KeyWentDown(Key k) => _KeyWentDown[(int)k];

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> Typed => _Typed;

    /// <summary>Clears the edges, keeps the held state and the pointer: the start of a new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_WentDown);
        Array.Clear(_WentUp);
        Array.Clear(_KeyWentDown);
        _Typed.Clear();
        Wheel = 0f;
    }

    /// <summary>Sets a button's held state; a change sets this frame's down or up edge.</summary>
    public void SetButton(PointerButton b, bool held)
    {
        var i = (int)b;
        if (_Held[i] == held)
            return;
        _Held[i] = held;
        if (held)
            _WentDown[i] = true;
        else
            _WentUp[i] = true;
    }

    /// <summary>Sets the edges directly, for backends that report them (a press and release in one frame).</summary>
    public void SetButtonEdges(PointerButton b, bool held, bool wentDown, bool wentUp)
    {
        var i = (int)b;
        _Held[i] = held;
        _WentDown[i] = wentDown;
        _WentUp[i] = wentUp;
    }

    public void SetKey(Key k, bool held)
    {
        var i = (int)k;
        if (_KeyHeld[i] == held)
            return;
        _KeyHeld[i] = held;
        if (held)
            _KeyWentDown[i] = true;
    }

    public void SetKeyEdges(Key k, bool held, bool wentDown)
    {
        _KeyHeld[(int)k] = held;
        _KeyWentDown[(int)k] = wentDown;
    }

    public void AddTyped(char c) => _Typed.Add(c);

    /// <summary>Screen y for a point given with the origin at the top left (as windows report the mouse).</summary>
    public static float FlipY(float yFromTop, float screenHeight) => screenHeight - yFromTop;
}
