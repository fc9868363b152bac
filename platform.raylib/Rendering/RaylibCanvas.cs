using System.Numerics;
using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Text;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// The drawing primitives the draw list is made of, in window pixels with the origin at the top left
/// and y down, as the draw list hands them over and as raylib draws.
/// </summary>
public sealed class RaylibCanvas
{
    private readonly RaylibFonts _Fonts;
    private readonly TextLayout _Layout;
    private bool _Clipped;
    private RectF _Clip;
    private RectF? _FrameClip;
    private bool _BlendOff;

    public RaylibCanvas(RaylibFonts fonts)
    {
        _Fonts = fonts;
        _Layout = new TextLayout(new FontMeasure(fonts.For));
    }

    /// <summary>
    /// Starts a picture; text layouts the previous picture did not use are let go. With
    /// <paramref name="frameClip"/> only that part of the target is drawn, whatever the items' own clips.
    /// </summary>
    public void Begin(RectF? frameClip = null)
    {
        _Clipped = false;
        _FrameClip = frameClip;
        if (frameClip is { } clip)
        {
            _Clipped = true;
            _Clip = clip;
            Scissor(clip);
        }
        _Layout.NextFrame();
        // Mirrored sprites and cards past their half turn have reversed winding; they must still show.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the picture, closing a clip left open and turning blending back on.</summary>
    public void End()
    {
        EndFrameClip();
        Blend(true);
    }

    /// <summary>
    /// A textured quad by its picture's top-left, top-right, bottom-right and bottom-left corners and the
    /// texture region in normalised coordinates (v from the top). A turning card is such a quad with its
    /// width squeezed; a mirrored one has its corners swapped. An <paramref name="opaque"/> picture drawn
    /// at full alpha covers what is behind it, so it is drawn without blending.
    /// </summary>
    public void Quad(Texture2D texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, RectF uv, Rgba tint, bool opaque = false)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        Blend(!(opaque && c.A == 255));
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.X, uv.YMax);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A plain coloured quad, for images without a picture.</summary>
    public void Solid(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Rgba tint)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        Blend(true);
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>
    /// A sliced image in an upright rectangle: the corners keep their size, the edges stretch one way,
    /// the middle both ways. <paramref name="source"/> and the borders (left, top, right, bottom) are in
    /// texture pixels, drawn <paramref name="borderScale"/> window pixels per texture pixel; when the
    /// rectangle is smaller than its borders they shrink to fit.
    /// </summary>
    public void Sliced(Texture2D texture, RectF source, RectF dest, Vector4 borders, float borderScale, Rgba tint, bool opaque = false)
    {
        float sx = Math.Min(1f, dest.Width / Math.Max(1e-3f, (borders.X + borders.Z) * borderScale));
        float sy = Math.Min(1f, dest.Height / Math.Max(1e-3f, (borders.Y + borders.W) * borderScale));
        float l = borders.X * borderScale * sx, r = borders.Z * borderScale * sx;
        float t = borders.Y * borderScale * sy, b = borders.W * borderScale * sy;
        Span<float> xs = stackalloc float[] { dest.X, dest.X + l, dest.XMax - r, dest.XMax };
        Span<float> ys = stackalloc float[] { dest.Y, dest.Y + t, dest.YMax - b, dest.YMax };
        float w = texture.Width, h = texture.Height;
        Span<float> us = stackalloc float[] { source.X / w, (source.X + borders.X) / w, (source.XMax - borders.Z) / w, source.XMax / w };
        Span<float> vs = stackalloc float[] { source.Y / h, (source.Y + borders.Y) / h, (source.YMax - borders.W) / h, source.YMax / h };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f)
                    continue;
                var uv = new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                Quad(texture,
                    new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row]),
                    new Vector2(xs[col + 1], ys[row + 1]), new Vector2(xs[col], ys[row + 1]), uv, tint, opaque);
            }
    }

    /// <summary>
    /// Text inside an upright rectangle (top-left origin), wrapped to its width when asked and placed by
    /// <paramref name="alignX"/> and <paramref name="alignY"/> (0 left/top, 0.5 centre, 1 right/bottom).
    /// </summary>
    public void Text(string text, RectF rect, float pixelSize, Rgba tint, float alignX, float alignY, bool wrap, float minPixelSize = 0f)
    {
        var c = ToColor(tint);
        if (c.A == 0 || string.IsNullOrEmpty(text) || pixelSize <= 0.5f)
            return;
        Blend(true);
        var block = _Layout.Fit(text, rect.Width, rect.Height, pixelSize, minPixelSize, wrap);
        var font = _Fonts.For(block.Size);
        var lines = block.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines.Lines[i].Length == 0)
                continue;
            DrawLine(font, lines.Utf8(i), block.LineOrigin(i, rect, alignX, alignY), block.Size, c);
        }
    }

    /// <summary>
    /// The window pixels the text drawn by <see cref="Text"/> with the same arguments may touch: its
    /// lines' boxes, which may stand out of <paramref name="rect"/>, with room for glyphs that reach past
    /// their advance.
    /// </summary>
    public RectF TextExtent(string text, RectF rect, float pixelSize, float alignX, float alignY, bool wrap, float minPixelSize = 0f)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0.5f)
            return default;
        var block = _Layout.Fit(text, rect.Width, rect.Height, pixelSize, minPixelSize, wrap);
        var lines = block.Bounds(rect, alignX, alignY);
        if (lines.Width <= 0f && lines.Height <= 0f)
            return default;
        float margin = block.Size * 0.5f + 2f;
        return new RectF(lines.X - margin, lines.Y - margin, lines.Width + 2f * margin, lines.Height + 2f * margin);
    }

    private static unsafe void DrawLine(Font font, ReadOnlySpan<byte> zeroEndedUtf8, Vector2 at, float pixelSize, Color c)
    {
        fixed (byte* text = zeroEndedUtf8)
            DrawTextEx(font, (sbyte*)text, at, pixelSize, 0f, c);
    }

    /// <summary>Connected segments of the given width; <paramref name="closed"/> joins the last point to the first.</summary>
    public void LineStrip(ReadOnlySpan<Vector2> points, float width, Rgba tint, bool closed)
    {
        var c = ToColor(tint);
        if (c.A == 0 || points.Length < 2)
            return;
        Blend(true);
        width = Math.Max(1f, width);
        for (int i = 0; i + 1 < points.Length; i++)
            DrawLineEx(points[i], points[i + 1], width, c);
        if (closed && points.Length > 2)
            DrawLineEx(points[^1], points[0], width, c);
    }

    /// <summary>Filled triangles, three points each.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, Rgba tint)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        Blend(true);
        for (int i = 0; i + 2 < points.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            Rlgl.Vertex2f(points[i + 2].X, points[i + 2].Y);
            Rlgl.End();
        }
    }

    /// <summary>
    /// Restricts what follows to the rectangle (top-left origin), or lifts the restriction; within a
    /// frame clip, to the part of the rectangle inside it.
    /// </summary>
    public void SetClip(bool clipped, RectF rect)
    {
        if (_FrameClip is { } frame)
        {
            rect = clipped ? rect.Intersect(frame) : frame;
            clipped = true;
        }
        if (clipped == _Clipped && (!clipped || rect == _Clip))
            return;
        if (_Clipped)
            EndScissorMode();
        _Clipped = clipped;
        _Clip = rect;
        if (clipped)
            Scissor(rect);
    }

    /// <summary>Ends a frame clip with the picture: what follows draws anywhere.</summary>
    private void EndFrameClip()
    {
        _FrameClip = null;
        SetClip(false, default);
    }

    private static void Scissor(RectF rect)
    {
        int x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(rect.YMax) - y);
        BeginScissorMode(x, y, w, h);
    }

    /// <summary>
    /// Turns blending on or off for what follows. The batch drawn so far is flushed first, since the
    /// state applies to the whole batch when it is drawn.
    /// </summary>
    private void Blend(bool on)
    {
        if (on != _BlendOff)
            return;
        Rlgl.DrawRenderBatchActive();
        _BlendOff = !on;
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    public static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));
}
