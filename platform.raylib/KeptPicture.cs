using System.Runtime.InteropServices;
using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The window's picture kept in a texture of the window's size, so a frame can draw only what changed
/// into it. Showing it copies to the window's back buffer only what changed since that buffer was last
/// shown: a swap chain hands back a buffer holding the picture of one, two or three swaps ago (it is
/// copied, or two or three buffers take turns), so the parts changed over the last
/// <see cref="BackBuffers"/> swaps are copied. After a new size the whole is copied for as many swaps,
/// and the window's refreshes copy the whole too, which heals a buffer the system gave back empty.
/// </summary>
public sealed unsafe class KeptPicture : IDisposable
{
    /// <summary>The most buffers a window's swap chain is assumed to rotate through.</summary>
    public const int BackBuffers = 3;

    // The binding declares raylib's framebuffer blit without its arguments, so it is called directly.
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> s_Blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(
            NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null), "rlBlitFramebuffer");

    private readonly Queue<RectF[]?> m_Recent = new();
    private readonly List<RectF> m_Copy = new();
    private RenderTexture2D m_Target;
    private (int W, int H) m_Failed;

    public int Width => m_Target.Texture.Width;
    public int Height => m_Target.Texture.Height;

    /// <summary>True when the texture could be made; without it the window is drawn directly.</summary>
    public bool IsReady => m_Target.Id != 0;

    /// <summary>
    /// Makes the texture the window's size; true when it was made anew, so its content is undefined, or
    /// could not be made (then <see cref="IsReady"/> is false; a size that failed is not tried again).
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (m_Target.Id != 0 && Width == width && Height == height)
            return false;
        if (m_Failed == (width, height))
            return true;
        Dispose();
        m_Target = LoadRenderTexture(width, height);
        if (m_Target.Id == 0 || !IsRenderTextureValid(m_Target))
        {
            m_Failed = (width, height);
            Dispose();
            return true;
        }
        // Copied pixel for pixel: no filtering is needed.
        SetTextureFilter(m_Target.Texture, TextureFilter.Point);
        return true;
    }

    public void BeginDrawing() => BeginTextureMode(m_Target);

    public void EndDrawing() => EndTextureMode();

    /// <summary>
    /// Copies onto the window's back buffer, inside a frame begun without clearing it, what it may lack:
    /// <paramref name="changed"/> (null for the whole picture) and what changed in the swaps before.
    /// </summary>
    public void Show(IReadOnlyList<RectF>? changed)
    {
        m_Recent.Enqueue(changed?.ToArray());
        while (m_Recent.Count > BackBuffers)
            m_Recent.Dequeue();
        m_Copy.Clear();
        bool whole = m_Recent.Count < BackBuffers || m_Recent.Any(r => r == null);
        if (!whole)
            foreach (var parts in m_Recent)
                m_Copy.AddRange(parts!);
        Rlgl.DrawRenderBatchActive();
        const uint readFramebuffer = 0x8CA8, drawFramebuffer = 0x8CA9;
        Rlgl.BindFramebuffer(readFramebuffer, m_Target.Id);
        Rlgl.BindFramebuffer(drawFramebuffer, 0);
        if (whole)
            Blit(0, 0, Width, Height);
        else
            foreach (var r in m_Copy)
                Blit((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        Rlgl.BindFramebuffer(readFramebuffer, 0);
    }

    public void Dispose()
    {
        if (m_Target.Id != 0)
            UnloadRenderTexture(m_Target);
        m_Target = default;
        m_Recent.Clear();
    }

    /// <summary>A straight copy of a rectangle in window pixels from the top left; GL counts rows from the bottom.</summary>
    private void Blit(int x, int y, int width, int height)
    {
        const int colourBuffer = 0x4000;
        int y0 = Height - (y + height), y1 = Height - y;
        // Raylib passes these on as the two corners of each rectangle.
        s_Blit(x, y0, x + width, y1, x, y0, x + width, y1, colourBuffer);
    }
}
