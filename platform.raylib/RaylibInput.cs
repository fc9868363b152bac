using System.Numerics;
using System.Text;
using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Copies raylib's input state into the platform's frame snapshot. Raylib polls events at the end of
/// the previous frame, so this reads what happened since then: button and key edges (a key held down
/// gives one edge, never repeats), typed characters in order, the wheel, and the mouse with y flipped
/// to the bottom-left origin.
/// </summary>
public sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] s_Keys = BuildKeyMap();
    private static readonly (PointerButton Button, MouseButton Raylib)[] s_Buttons =
    {
        (PointerButton.Left, MouseButton.Left),
        (PointerButton.Right, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    };

    public InputState State { get; } = new();

    /// <summary>Fills <see cref="State"/> for this frame.</summary>
    public InputState Poll(float screenHeight)
    {
        var s = State;
        s.BeginFrame();
        Vector2 mouse = GetMousePosition();
        s.PointerPosition = new Vector2(mouse.X, InputState.FlipY(mouse.Y, screenHeight));
        s.Wheel = GetMouseWheelMove();
        foreach (var (button, rl) in s_Buttons)
            s.SetButtonEdges(button, IsMouseButtonDown(rl), IsMouseButtonPressed(rl), IsMouseButtonReleased(rl));
        foreach (var (key, rl) in s_Keys)
            s.SetKeyEdges(key, IsKeyDown(rl), IsKeyPressed(rl));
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

    /// <summary>Every platform key with its raylib key; letters, digits and F-keys by their order.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> KeyMap => s_Keys;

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
