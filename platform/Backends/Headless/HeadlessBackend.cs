using System.Numerics;
using Platform.Host;
using Platform.Input;
using Platform.Rendering;

namespace Platform.Backends.Headless;

/// <summary>
/// A backend without a window: fixed frame steps, input scripted by the test, nothing drawn. The draw list
/// of the last frame stays readable.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly InputState _Input = new();
    private readonly bool[] _NextHeld = new bool[3];
    private readonly List<Key> _NextKeys = new();
    private readonly List<Key> _HeldKeys = new();
    private readonly List<char> _NextTyped = new();

    public HeadlessBackend(int width = 1280, int height = 720, double fixedDeltaSeconds = 1.0 / 60.0)
    {
        ScreenPixels = new Vector2(width, height);
        FixedDeltaSeconds = fixedDeltaSeconds;
    }

    public Vector2 ScreenPixels { get; set; }
    public double FixedDeltaSeconds { get; set; }

    /// <summary>Where the pointer will be next frame (screen pixels, origin bottom left).</summary>
    public Vector2 Pointer { get; set; }

    public bool CloseRequested { get; set; }
    public bool Focused { get; set; } = true;
    public bool Minimised { get; set; }

    public DrawList? LastDrawList { get; private set; }
    public int ShutdownCount { get; private set; }

    /// <summary>Holds or lets go of a button from the next frame on.</summary>
    public void SetButton(PointerButton b, bool held) => _NextHeld[(int)b] = held;

    /// <summary>The key goes down on the next frame and up on the one after.</summary>
    public void PressKey(Key k) => _NextKeys.Add(k);

    public void Type(string text) => _NextTyped.AddRange(text);

    public InputState Poll(out double realDeltaSeconds)
    {
        realDeltaSeconds = FixedDeltaSeconds;
        _Input.BeginFrame();
        _Input.PointerPosition = Pointer;
        for (var b = 0; b < _NextHeld.Length; b++)
            _Input.SetButton((PointerButton)b, _NextHeld[b]);
        foreach (var k in _HeldKeys)
            _Input.SetKey(k, false);
        _HeldKeys.Clear();
        foreach (var k in _NextKeys)
        {
            _Input.SetKey(k, true);
            _HeldKeys.Add(k);
        }
        _NextKeys.Clear();
        foreach (var c in _NextTyped)
            _Input.AddTyped(c);
        _NextTyped.Clear();
        return _Input;
    }

    public void Render(DrawList list) => LastDrawList = list;

    public bool Capture(string path) => false;

    public void Shutdown() => ShutdownCount++;
}
