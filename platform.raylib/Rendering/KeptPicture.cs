using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// The window's picture kept in a texture of the window's size, so a frame can draw only what changed
/// into it. Showing it copies to the window's back buffer only what changed since that buffer was last
/// shown: a swap chain hands back a buffer holding the picture of one, two or three swaps ago (it is
/// copied, or two or three buffers take turns), so the parts changed over the last
/// <see cref="BackBuffers"/> swaps are copied. After a new size the whole is copied for as many swaps,
/// and every <see cref="WholeEvery"/>th show copies the whole too, which heals a buffer the system gave
/// back empty.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    /// <summary>The most buffers a window's swap chain is assumed to rotate through.</summary>
    public const int BackBuffers = 3;

    /// <summary>Every this many shows the whole picture is copied, whatever changed.</summary>
    public const int WholeEvery = RedrawGate.RefreshFrames;

    // What each of the last swaps changed, oldest overwritten first; reused, so showing allocates nothing.
    private readonly List<RectF>[] _Recent = { new(), new(), new() };
    private readonly bool[] _RecentWhole = new bool[BackBuffers];
    private int _Next;
    private int _Known;
    private RenderTexture2D _Target;
    private (int W, int H) _Failed;
    private int _Shows;

    public int Width => _Target.Texture.Width;
    public int Height => _Target.Texture.Height;

    /// <summary>True when the texture could be made; without it the window is drawn directly.</summary>
    public bool IsReady => _Target.Id != 0;

    /// <summary>
    /// Makes the texture the window's size; true when it was made anew, so its content is undefined, or
    /// could not be made (then <see cref="IsReady"/> is false; a size that failed is not tried again).
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (_Target.Id != 0 && Width == width && Height == height)
            return false;
        if (_Failed == (width, height))
            return true;
        Dispose();
        _Target = LoadRenderTexture(width, height);
        if (_Target.Id == 0 || !IsRenderTextureValid(_Target))
        {
            _Failed = (width, height);
            Dispose();
            return true;
        }
        // Copied pixel for pixel, where bilinear filtering reads each texel as it is; it is the state
        // opaque pictures are drawn with, so a software renderer needs no further shader for it.
        SetTextureFilter(_Target.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void BeginDrawing() => BeginTextureMode(_Target);

    public void EndDrawing() => EndTextureMode();

    /// <summary>
    /// Copies onto the window's back buffer, inside a frame begun without clearing it, what it may lack:
    /// <paramref name="changed"/> (null for the whole picture) and what changed in the swaps before.
    /// </summary>
    public void Show(IReadOnlyList<RectF>? changed)
    {
        _Recent[_Next].Clear();
        if (changed != null)
            _Recent[_Next].AddRange(changed);
        _RecentWhole[_Next] = changed == null;
        _Next = (_Next + 1) % BackBuffers;
        _Known = Math.Min(BackBuffers, _Known + 1);
        bool whole = _Known < BackBuffers || ++_Shows % WholeEvery == 0;
        for (int i = 0; i < BackBuffers; i++)
            whole |= _RecentWhole[i];
        // Drawn as opaque quads: a software renderer would compile a shader of its own for a
        // framebuffer blit on the first frame, which costs more than the start can spare.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (whole)
            Copy(new RectF(0, 0, Width, Height));
        else
            foreach (var parts in _Recent)
                foreach (var r in parts)
                    Copy(r);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_Target.Id != 0)
            UnloadRenderTexture(_Target);
        _Target = default;
        // A new texture starts with no swap whose content is known.
        _Known = 0;
    }

    /// <summary>Copies a rectangle in window pixels from the top left; the texture holds its rows bottom first.</summary>
    private void Copy(RectF r)
    {
        var source = new Rectangle(r.X, Height - r.Y - r.Height, r.Width, -r.Height);
        DrawTexturePro(_Target.Texture, source, new Rectangle(r.X, r.Y, r.Width, r.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
    }
}
