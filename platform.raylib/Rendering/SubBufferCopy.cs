using Platform.Core;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Puts parts of the back buffer on the window without a swap, through GLX's copy-sub-buffer extension.
/// The back buffer is then never handed over, so it keeps exactly what was drawn into it, and a frame
/// need draw and copy only what changed. For drivers that cannot say what a swapped buffer holds.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly GlxContext _Glx;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, ulong, int, int, int, int, void> _Copy;

    private SubBufferCopy(GlxContext glx, IntPtr copy)
    {
        _Glx = glx;
        _Copy = (delegate* unmanaged[Cdecl]<IntPtr, ulong, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the current context, or null where the driver does not offer it.</summary>
    public static SubBufferCopy? Open(GlxContext? glx)
    {
        if (glx == null || !glx.Offers(Extension))
            return null;
        var copy = glx.Function("glXCopySubBufferMESA");
        return copy == IntPtr.Zero ? null : new SubBufferCopy(glx, copy);
    }

    /// <summary>
    /// Copies a rectangle of window pixels from the top left onto the window; false when no context is
    /// current. The copy flushes what was drawn first.
    /// </summary>
    public bool Copy(RectF r, int windowHeight)
    {
        var dpy = _Glx.Display;
        ulong drawable = _Glx.Drawable;
        if (dpy == IntPtr.Zero || drawable == 0)
            return false;
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.XMax) - x, h = (int)MathF.Ceiling(r.YMax) - y;
        if (w > 0 && h > 0)
            // The extension counts rows from the bottom of the window.
            _Copy(dpy, drawable, x, windowHeight - y - h, w, h);
        return true;
    }
}
