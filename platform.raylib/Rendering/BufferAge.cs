using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// How many swaps old the picture in the window's back buffer is, as the driver reports it through GLX's
/// buffer age extension: OpenGL itself leaves the back buffer undefined after a swap, and drivers differ
/// (some keep it, some rotate several buffers, some hand back an empty one). 0 means unknown, and so it
/// is wherever the extension or GLX is missing. <see cref="ForceVariable"/>, read once when the window
/// opens, replaces the driver's answer: a test then plays a driver that rotates that many buffers, or
/// empties the one it hands back (<see cref="RotatingBuffers"/>).
/// </summary>
public sealed unsafe class BufferAge
{
    /// <summary>The environment variable that, set to a whole number, is reported as every buffer's age.</summary>
    public const string ForceVariable = "MEMORYGAME_BUFFER_AGE";

    private const int BackBufferAge = 0x20F4;
    private const string Extension = "GLX_EXT_buffer_age";

    private readonly GlxContext? _Glx;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, ulong, int, uint*, void> _QueryDrawable;
    private readonly int? _Forced;

    private BufferAge(int? forced, string source)
    {
        _Forced = forced;
        Source = source;
    }

    private BufferAge(GlxContext glx, IntPtr queryDrawable)
        : this(null, "the driver")
    {
        _Glx = glx;
        _QueryDrawable = (delegate* unmanaged[Cdecl]<IntPtr, ulong, int, uint*, void>)queryDrawable;
    }

    /// <summary>The number <see cref="ForceVariable"/> gave, or null when the driver is asked.</summary>
    public int? Forced => _Forced;

    /// <summary>Where the ages come from, for the log: the driver, the variable, or why neither.</summary>
    public string Source { get; }

    /// <summary>
    /// Asks for the ages of the window whose GL context is current on this thread; call once the window
    /// is open. <paramref name="forced"/> is the value of <see cref="ForceVariable"/>.
    /// </summary>
    public static BufferAge Open(string? forced)
    {
        if (!string.IsNullOrEmpty(forced))
        {
            if (int.TryParse(forced, NumberStyles.None, CultureInfo.InvariantCulture, out int age))
                return new BufferAge(age, $"{ForceVariable}={age}, played with {age} buffers taking turns" + (age == 0 ? " (each handed back empty)" : ""));
            return new BufferAge(null, $"{ForceVariable}=\"{forced}\" is not a whole number, so it is ignored and every frame is drawn whole");
        }
        return Open(GlxContext.Current(out var reason), reason);
    }

    /// <summary>Asks the given context for the ages; without one, with <paramref name="reason"/> saying why, every age is 0.</summary>
    internal static BufferAge Open(GlxContext? glx, string reason)
    {
        if (glx == null)
            return new BufferAge(null, reason + ", so every frame is drawn whole");
        // Asking for an attribute the driver does not know is an X error, which ends the process, so
        // the extension is looked for first.
        var query = glx.Function("glXQueryDrawable");
        if (!(glx.Offers(Extension) || glx.OffersDirect(Extension)) || query == IntPtr.Zero)
            return new BufferAge(null, "the driver does not report buffer ages, so every frame is drawn whole");
        return new BufferAge(glx, query);
    }

    /// <summary>The age of the back buffer the next frame draws into: 1 for the frame last shown, 0 for unknown.</summary>
    public int Query()
    {
        if (_Forced is { } forced)
            return forced;
        if (_Glx == null)
            return 0;
        var dpy = _Glx.Display;
        ulong drawable = _Glx.Drawable;
        if (dpy == IntPtr.Zero || drawable == 0)
            return 0;
        uint age = 0;
        _QueryDrawable(dpy, drawable, BackBufferAge, &age);
        return age > int.MaxValue ? 0 : (int)age;
    }
}
