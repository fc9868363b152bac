using System.Numerics;
using System.Text;
using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Input;

/// <summary>
/// Copies raylib's input state into the platform's frame snapshot. Raylib polls events at the end of
/// the previous frame, so this reads what happened since then: button and key edges (a key held down
/// gives one edge, never repeats), typed characters in order, the wheel, and the mouse with y flipped
/// to the bottom-left origin.
/// Raylib keeps only a button's state at each poll, so a press let go before the next frame would leave
/// no trace there. On X11 the buttons are therefore taken from the display's raw button events, in
/// order, counted while the pointer is over our focused window; keys come from raylib's queue of presses.
/// Where raw events are not to be had, raylib's own button state is used as it is.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] _Keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> _KeyOf = _Keys.ToDictionary(k => k.Raylib, k => k.Key);
    private static readonly Dictionary<Key, KeyboardKey> _RaylibOf = _Keys.ToDictionary(k => k.Key, k => k.Raylib);
    // OnRawButton maps the X buttons 1 (left), 3 (right) and 2 (middle) to these places in turn.
    private static readonly (PointerButton Button, MouseButton Raylib)[] _Buttons =
    {
        (PointerButton.Left, MouseButton.Left),
        (PointerButton.Right, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    };

    /// <summary>Presses raylib saw while the raw events had shown none at all: enough of them means the raw events do not come.</summary>
    private const int UnmatchedPressesBeforeFallback = 2;

    private readonly ButtonTransitions[] _Transitions = _Buttons.Select(_ => new ButtonTransitions()).ToArray();
    private readonly KeyPressQueue _KeyPresses = new();
    private readonly Action<int, bool> _OnRawButton;
    private readonly Action<Key> _OnKeyPress;
    private XRawButtons? _Raw;
    private bool _RawSeenAny;
    private int _UnmatchedPresses;
    private bool _AcceptPresses;
    private readonly bool[] _RaylibPressed = new bool[_Buttons.Length];

    /// <summary>Reads input of the window that is open now; the raw button events are listened to from here on.</summary>
    public RaylibInput()
    {
        _OnRawButton = OnRawButton;
        _OnKeyPress = key => State.SetKeyEdges(key, IsKeyDown(_RaylibOf[key]), wentDown: true);
        _Raw = XRawButtons.TryOpen();
    }

    public InputState State { get; } = new();

    /// <summary>True while buttons come from the display's raw events rather than raylib's state.</summary>
    public bool UsesRawButtons => _Raw != null;

    /// <summary>Fills <see cref="State"/> for this frame.</summary>
    public InputState Poll(float screenHeight)
    {
        var s = State;
        s.BeginFrame();
        Vector2 mouse = GetMousePosition();
        s.PointerPosition = new Vector2(mouse.X, InputState.FlipY(mouse.Y, screenHeight));
        s.Wheel = GetMouseWheelMove();
        if (_Raw != null)
            PollRawButtons();
        if (_Raw == null)
        {
            foreach (var (button, rl) in _Buttons)
                s.SetButtonEdges(button, IsMouseButtonDown(rl), IsMouseButtonPressed(rl), IsMouseButtonReleased(rl));
        }
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            if (_KeyOf.TryGetValue((KeyboardKey)k, out var key))
                _KeyPresses.Add(key);
        }
        foreach (var (key, rl) in _Keys)
            s.SetKeyEdges(key, IsKeyDown(rl), wentDown: false);
        _KeyPresses.TakeFrame(_OnKeyPress);
        Span<char> chars = stackalloc char[2];
        for (int cp = GetCharPressed(); cp != 0; cp = GetCharPressed())
        {
            if (!Rune.IsValid(cp))
                continue;
            int n = new Rune(cp).EncodeToUtf16(chars);
            for (int i = 0; i < n; i++)
                s.AddTyped(chars[i]);
        }
        return s;
    }

    private void PollRawButtons()
    {
        // A press raylib saw was delivered to our window, whatever the pointer and focus say now.
        for (int i = 0; i < _Buttons.Length; i++)
            _RaylibPressed[i] = IsMouseButtonPressed(_Buttons[i].Raylib);
        _AcceptPresses = IsWindowFocused() && IsCursorOnScreen();
        _Raw!.Read(_OnRawButton);
        if (!_RawSeenAny && _RaylibPressed.Contains(true) && ++_UnmatchedPresses >= UnmatchedPressesBeforeFallback)
        {
            // This display hands out no raw events after all: raylib's state is better than nothing.
            _Raw.Dispose();
            _Raw = null;
            return;
        }
        for (int i = 0; i < _Buttons.Length; i++)
        {
            var (held, down, up) = _Transitions[i].TakeFrame();
            State.SetButtonEdges(_Buttons[i].Button, held, down, up);
        }
    }

    private void OnRawButton(int xButton, bool down)
    {
        _RawSeenAny = true;
        int i = xButton switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
        if (i < 0)
            return;
        // Releases always count: one whose press was not ours repeats the state and is ignored.
        if (!down || _AcceptPresses || _RaylibPressed[i])
            _Transitions[i].Add(down);
    }

    public void Dispose()
    {
        _Raw?.Dispose();
        _Raw = null;
    }

    /// <summary>Every platform key with its raylib key; letters, digits and F-keys by their order.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> KeyMap => _Keys;

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return map.ToArray();
    }
}
