using System.Numerics;
using Platform.Input;
using Platform.Rendering;

namespace Platform.Host;

/// <summary>
/// What the frame loop needs from a window or from the headless stand-in. Audio is not here: the backend's
/// audio goes into <see cref="HostServices"/> when the host is made.
/// </summary>
public interface IBackend
{
    /// <summary>The drawable size in pixels now.</summary>
    Vector2 ScreenPixels { get; }

    /// <summary>
    /// Reads this frame's input (pointer with the origin at the bottom left, y up) and the real seconds since
    /// the last poll. The same instance may be returned every frame.
    /// </summary>
    InputState Poll(out double realDeltaSeconds);

    bool CloseRequested { get; }
    bool Focused { get; }
    bool Minimised { get; }

    /// <summary>Draws the frame. Headless: nothing (or keeps the list for tests).</summary>
    void Render(DrawList list);

    /// <summary>Writes the last drawn frame as a PNG file; false when it could not.</summary>
    bool Capture(string path);

    void Shutdown();
}
