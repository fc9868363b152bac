using System.Numerics;
using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The drawing primitives the draw list is made of, in window pixels with the origin at the top left
/// and y down, as the draw list hands them over and as raylib draws.
/// </summary>
public sealed class RaylibCanvas
{
    private readonly RaylibFonts m_Fonts;
    private readonly TextLineCache m_Lines = new();
    // Made once so laying out text does not build a new delegate per call; reads the two fields below.
    private readonly Func<string, float> m_Measure;
    private Font m_MeasureFont;
    private float m_MeasureSize;
    private bool m_Clipped;
    private RectF m_Clip;
    private bool m_BlendOff;

    public RaylibCanvas(RaylibFonts fonts)
    {
        m_Fonts = fonts;
        m_Measure = s => MeasureTextEx(m_MeasureFont, s, m_MeasureSize, 0f).X;
    }

    /// <summary>Starts a picture; text layouts the previous picture did not use are let go.</summary>
    public void Begin()
    {
        m_Clipped = false;
        m_Lines.NextFrame();
        // Mirrored sprites and cards past their half turn have reversed winding; they must still show.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the picture, closing a clip left open and turning blending back on.</summary>
    public void End()
    {
        SetClip(false, default);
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
        var (font, layout) = Layout(text, rect, pixelSize, wrap);
        // A text that may shrink steps down by the shared rule until its lines fit the box's height.
        if (minPixelSize > 0f && minPixelSize < pixelSize)
        {
            while (!TextFit.Fits(layout.Lines.Count, pixelSize, rect.Height) && pixelSize > minPixelSize)
            {
                pixelSize = TextFit.Smaller(pixelSize, minPixelSize);
                (font, layout) = Layout(text, rect, pixelSize, wrap);
            }
        }
        var lines = layout.Lines;
        float lineHeight = TextFit.LineHeight(pixelSize);
        float top = rect.Y + (rect.Height - lineHeight * lines.Count) * alignY;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            float x = rect.X + (rect.Width - layout.Widths[i]) * alignX;
            float y = top + i * lineHeight + (lineHeight - pixelSize) * 0.5f;
            DrawLine(font, layout.Utf8(i), new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, c);
        }
    }

    private (Font Font, TextLines Lines) Layout(string text, RectF rect, float pixelSize, bool wrap)
    {
        var font = m_Fonts.For(pixelSize);
        m_MeasureFont = font;
        m_MeasureSize = pixelSize;
        return (font, m_Lines.Get(text, font.Texture.Id, pixelSize, rect.Width, wrap, m_Measure));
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

    /// <summary>Restricts what follows to the rectangle (top-left origin), or lifts the restriction.</summary>
    public void SetClip(bool clipped, RectF rect)
    {
        if (clipped == m_Clipped && (!clipped || rect == m_Clip))
            return;
        if (m_Clipped)
            EndScissorMode();
        m_Clipped = clipped;
        m_Clip = rect;
        if (!clipped)
            return;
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
        if (on != m_BlendOff)
            return;
        Rlgl.DrawRenderBatchActive();
        m_BlendOff = !on;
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
