using System.Numerics;
using Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The drawing primitives the draw list is made of, in the platform's screen pixels (origin at the
/// bottom left, y up). Everything is turned into raylib's top-left pixels here and nowhere else.
/// </summary>
public sealed class RaylibCanvas
{
    private readonly RaylibFonts m_Fonts;
    private readonly Stack<RectF> m_Clips = new();
    private float m_Height;

    public RaylibCanvas(RaylibFonts fonts)
    {
        m_Fonts = fonts;
    }

    /// <summary>Starts a picture of the given pixel height (the window's or an offscreen target's).</summary>
    public void Begin(float targetHeight)
    {
        m_Height = targetHeight;
        m_Clips.Clear();
        // Mirrored sprites and cards past their half turn have reversed winding; they must still show.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the picture, closing any clip left open.</summary>
    public void End()
    {
        if (m_Clips.Count > 0)
            EndScissorMode();
        m_Clips.Clear();
    }

    /// <summary>
    /// A textured quad with its four corners (bottom-left, bottom-right, top-right, top-left of the
    /// image) and the matching texture region in normalised coordinates, v measured from the top as
    /// raylib stores images. A turning card is such a quad with its width squeezed.
    /// </summary>
    public void Quad(Texture2D texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, RectF uv, Rgba tint)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(tl.X, m_Height - tl.Y);
        Rlgl.TexCoord2f(uv.X, uv.YMax);
        Rlgl.Vertex2f(bl.X, m_Height - bl.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax);
        Rlgl.Vertex2f(br.X, m_Height - br.Y);
        Rlgl.TexCoord2f(uv.XMax, uv.Y);
        Rlgl.Vertex2f(tr.X, m_Height - tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A plain coloured quad, for images without a picture.</summary>
    public void Solid(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rgba tint)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(tl.X, m_Height - tl.Y);
        Rlgl.Vertex2f(bl.X, m_Height - bl.Y);
        Rlgl.Vertex2f(br.X, m_Height - br.Y);
        Rlgl.Vertex2f(tl.X, m_Height - tl.Y);
        Rlgl.Vertex2f(br.X, m_Height - br.Y);
        Rlgl.Vertex2f(tr.X, m_Height - tr.Y);
        Rlgl.End();
    }

    /// <summary>
    /// A sliced image: the corners keep their size, the edges stretch one way, the middle both ways.
    /// Borders are in texture pixels and drawn <paramref name="borderScale"/> screen pixels per texture
    /// pixel; when the rectangle is smaller than its borders they shrink to fit.
    /// </summary>
    public void Sliced(Texture2D texture, RectF source, RectF dest, float left, float bottom, float right, float top, float borderScale, Rgba tint)
    {
        float sx = Math.Min(1f, dest.Width / Math.Max(1e-3f, (left + right) * borderScale));
        float sy = Math.Min(1f, dest.Height / Math.Max(1e-3f, (bottom + top) * borderScale));
        float l = left * borderScale * sx, r = right * borderScale * sx;
        float b = bottom * borderScale * sy, t = top * borderScale * sy;
        Span<float> xs = stackalloc float[] { dest.X, dest.X + l, dest.XMax - r, dest.XMax };
        Span<float> ys = stackalloc float[] { dest.Y, dest.Y + b, dest.YMax - t, dest.YMax };
        // Texture coordinates: u left to right, v from the top of the texture down.
        float w = texture.Width, h = texture.Height;
        float srcTop = h - source.YMax;
        Span<float> us = stackalloc float[] { source.X / w, (source.X + left) / w, (source.XMax - right) / w, source.XMax / w };
        Span<float> vs = stackalloc float[] { (srcTop + source.Height) / h, (srcTop + source.Height - bottom) / h, (srcTop + top) / h, srcTop / h };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f)
                    continue;
                var uv = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                Quad(texture,
                    new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row]),
                    new Vector2(xs[col + 1], ys[row + 1]), new Vector2(xs[col], ys[row + 1]), uv, tint);
            }
    }

    /// <summary>
    /// Text inside a rectangle, wrapped to its width when asked, aligned by
    /// <paramref name="alignX"/> and <paramref name="alignY"/> (0 left/bottom, 0.5 centre, 1 right/top).
    /// </summary>
    public void Text(string text, RectF rect, float pixelSize, Rgba tint, float alignX, float alignY, bool wrap)
    {
        var c = ToColor(tint);
        if (c.A == 0 || string.IsNullOrEmpty(text) || pixelSize <= 0.5f)
            return;
        var font = m_Fonts.For(pixelSize);
        float spacing = 0f;
        float Measure(string s) => MeasureTextEx(font, s, pixelSize, spacing).X;
        var lines = wrap && rect.Width > 0f ? TextWrapper.Wrap(text, rect.Width, Measure) : text.Replace("\r\n", "\n").Split('\n').ToList();
        float lineHeight = pixelSize * 1.15f;
        float blockHeight = lineHeight * lines.Count;
        // Top of the block in raylib pixels.
        float topY = m_Height - (rect.Y + (rect.Height - blockHeight) * alignY + blockHeight);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            float width = Measure(line);
            float x = rect.X + (rect.Width - width) * alignX;
            DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(topY + i * lineHeight + (lineHeight - pixelSize) * 0.5f)), pixelSize, spacing, c);
        }
    }

    /// <summary>Connected segments of the given width.</summary>
    public void LineStrip(ReadOnlySpan<Vector2> points, float width, Rgba tint, bool closed = false)
    {
        var c = ToColor(tint);
        if (c.A == 0 || points.Length < 2)
            return;
        for (int i = 0; i + 1 < points.Length; i++)
            DrawLineEx(Flip(points[i]), Flip(points[i + 1]), width, c);
        if (closed && points.Length > 2)
            DrawLineEx(Flip(points[^1]), Flip(points[0]), width, c);
    }

    /// <summary>Filled triangles, three points each.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, Rgba tint)
    {
        var c = ToColor(tint);
        if (c.A == 0)
            return;
        for (int i = 0; i + 2 < points.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(points[i].X, m_Height - points[i].Y);
            Rlgl.Vertex2f(points[i + 1].X, m_Height - points[i + 1].Y);
            Rlgl.Vertex2f(points[i + 2].X, m_Height - points[i + 2].Y);
            Rlgl.End();
        }
    }

    /// <summary>Restricts drawing to the rectangle, intersected with any clip already open.</summary>
    public void PushClip(RectF rect)
    {
        if (m_Clips.TryPeek(out var outer))
            rect = Intersect(outer, rect);
        m_Clips.Push(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (m_Clips.Count == 0)
            return;
        m_Clips.Pop();
        if (m_Clips.TryPeek(out var outer))
            ApplyClip(outer);
        else
            EndScissorMode();
    }

    public static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    private Vector2 Flip(Vector2 p) => new(p.X, m_Height - p.Y);

    private void ApplyClip(RectF r)
    {
        int x = (int)MathF.Floor(r.X), top = (int)MathF.Floor(m_Height - r.YMax);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(m_Height - r.Y) - top);
        BeginScissorMode(x, top, w, h);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float xMax = Math.Min(a.XMax, b.XMax), yMax = Math.Min(a.YMax, b.YMax);
        return new RectF(x, y, Math.Max(0f, xMax - x), Math.Max(0f, yMax - y));
    }
}
