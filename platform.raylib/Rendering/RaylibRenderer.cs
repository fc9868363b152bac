using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Draws a frame's draw list in its order: quads (sprites, turning cards, UI images, particles, the
/// cursor), texts, line strips and triangle meshes, each with its clip.
/// </summary>
public sealed class RaylibRenderer
{
    private readonly RaylibTextures _Textures;
    private readonly RaylibCanvas _Canvas;
    private readonly Occlusion _Cover = new();
    // Made once, so measuring a frame does not make new delegates.
    private readonly Func<DrawList, int, RectF> _Extent;
    private readonly Func<DrawList, int, RectF> _OpaqueArea;

    public RaylibRenderer(RaylibTextures textures, RaylibCanvas canvas)
    {
        _Textures = textures;
        _Canvas = canvas;
        _Extent = Extent;
        _OpaqueArea = OpaqueArea;
    }

    /// <summary>
    /// Draws the list into the current target of <paramref name="width"/> x <paramref name="height"/>
    /// pixels, whose content is not kept: the whole of it, or with <paramref name="parts"/> only those
    /// rectangles, each under a scissor. Each is cleared to the list's background unless an opaque
    /// picture covers it, and nothing is drawn that lies outside it or under an opaque picture drawn later.
    /// </summary>
    public void Draw(DrawList list, int width, int height, IReadOnlyList<RectF>? parts = null)
    {
        _Cover.Measure(list, _Extent, _OpaqueArea);
        if (parts == null)
        {
            DrawRegion(list, new RectF(0f, 0f, width, height), null);
            return;
        }
        for (int i = 0; i < parts.Count; i++)
            DrawRegion(list, parts[i], parts[i]);
    }

    private void DrawRegion(DrawList list, RectF region, RectF? scissor)
    {
        bool clear = _Cover.Hide(region);
        _Canvas.Begin(scissor);
        if (clear)
            ClearBackground(RaylibCanvas.ToColor(list.Background));
        var points = list.Points;
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (_Cover.Hidden(i))
                continue;
            ref readonly var item = ref items[i];
            _Canvas.SetClip(item.HasClip, item.Clip);
            switch (item.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(in item);
                    break;
                case DrawKind.Text:
                    DrawText(in item);
                    break;
                case DrawKind.Lines:
                    if (item.PointStart >= 0 && item.PointStart + item.PointCount <= points.Length)
                        _Canvas.LineStrip(points.Slice(item.PointStart, item.PointCount), item.LineWidth, item.Color, item.Loop);
                    break;
                case DrawKind.Triangles:
                    if (item.PointStart >= 0 && item.PointStart + item.PointCount <= points.Length)
                        _Canvas.Triangles(points.Slice(item.PointStart, item.PointCount), item.Color);
                    break;
            }
        }
        _Canvas.End();
    }

    private void DrawQuad(in DrawItem item)
    {
        if (item.Texture == null)
        {
            _Canvas.Solid(item.P0, item.P1, item.P2, item.P3, item.Color);
            return;
        }
        if (!Texture(in item, out var texture, out bool opaque))
            return;
        var s = item.Source;
        if (item.Border is { } b && Sliced(in item))
        {
            _Canvas.Sliced(texture, s, Bounds(in item),
                new Vector4(b.Left, b.Top, b.Right, b.Bottom), item.BorderScale, item.Color, opaque);
            return;
        }
        float w = texture.Width, h = texture.Height;
        var uv = s.Width > 0f && s.Height > 0f ? new RectF(s.X / w, s.Y / h, s.Width / w, s.Height / h) : new RectF(0f, 0f, 1f, 1f);
        _Canvas.Quad(texture, item.P0, item.P1, item.P2, item.P3, uv, item.Color, opaque);
    }

    /// <summary>Sliced images are upright UI rectangles with a region of their texture.</summary>
    private static bool Sliced(in DrawItem item) => item.Border != null && item.Source.Width > 0f && item.Source.Height > 0f;

    /// <summary>The uploaded texture a quad is drawn with, at the scale it is drawn, and whether it is opaque.</summary>
    private bool Texture(in DrawItem item, out Texture2D texture, out bool opaque)
    {
        var s = item.Source;
        bool region = s.Width > 0f && s.Height > 0f;
        float sw = region ? s.Width : item.Texture!.Width, sh = region ? s.Height : item.Texture!.Height;
        // The larger of the two edge scales, so a card squeezed by its turn still counts at its full size.
        float scale = MathF.Max(Vector2.Distance(item.P0, item.P1) / MathF.Max(1f, sw), Vector2.Distance(item.P0, item.P3) / MathF.Max(1f, sh));
        // Sliced corners are drawn at the border scale.
        if (Sliced(in item))
            scale = MathF.Min(scale, item.BorderScale);
        return _Textures.TryGet(item.Texture!, scale, out texture, out opaque);
    }

    /// <summary>
    /// The window pixels item <paramref name="index"/> hides entirely when drawn: an upright quad of an
    /// opaque picture at full alpha, or of a plain colour, within its clip; empty for anything else.
    /// </summary>
    private RectF OpaqueArea(DrawList list, int index)
    {
        ref readonly var item = ref list[index];
        if (item.Kind != DrawKind.Quad || RaylibCanvas.ToColor(item.Color).A != 255)
            return default;
        bool upright = item.P0.Y == item.P1.Y && item.P2.Y == item.P3.Y && item.P0.X == item.P3.X && item.P1.X == item.P2.X;
        if (!upright || item.Texture != null && !(Texture(in item, out _, out bool opaque) && opaque))
            return default;
        // Only pixels wholly inside the quad, so its edges' filtering cannot matter.
        var b = Bounds(in item);
        float x0 = MathF.Ceiling(b.X), y0 = MathF.Ceiling(b.Y), x1 = MathF.Floor(b.XMax), y1 = MathF.Floor(b.YMax);
        if (item.HasClip)
        {
            x0 = MathF.Max(x0, item.Clip.X);
            y0 = MathF.Max(y0, item.Clip.Y);
            x1 = MathF.Min(x1, item.Clip.XMax);
            y1 = MathF.Min(y1, item.Clip.YMax);
        }
        return x1 > x0 && y1 > y0 ? new RectF(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// The window pixels item <paramref name="index"/> of the list may touch when drawn, within its clip:
    /// what has to be drawn again when it appears, changes or goes.
    /// </summary>
    public RectF Extent(DrawList list, int index)
    {
        ref readonly var item = ref list[index];
        RectF r;
        switch (item.Kind)
        {
            case DrawKind.Text:
                var (ax, ay) = Alignment(item.Align);
                r = _Canvas.TextExtent(item.Text ?? "", Bounds(in item), item.FontSize, ax, ay, item.Wrap, item.MinFontSize);
                break;
            case DrawKind.Lines:
            case DrawKind.Triangles:
                var points = list.Points;
                if (item.PointStart < 0 || item.PointStart + item.PointCount > points.Length || item.PointCount == 0)
                    return default;
                var min = points[item.PointStart];
                var max = min;
                foreach (var p in points.Slice(item.PointStart, item.PointCount))
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                // A thick line stands out of its points by half its width; filtering adds a pixel.
                float pad = item.Kind == DrawKind.Lines ? MathF.Max(1f, item.LineWidth) * 0.5f + 1f : 1f;
                r = new RectF(min.X - pad, min.Y - pad, max.X - min.X + 2f * pad, max.Y - min.Y + 2f * pad);
                break;
            default:
                var b = Bounds(in item);
                r = new RectF(b.X - 1f, b.Y - 1f, b.Width + 2f, b.Height + 2f);
                break;
        }
        if (!item.HasClip)
            return r;
        // Whole pixels of the clip, as the scissor takes them.
        var c = item.Clip;
        float cx = MathF.Floor(c.X), cy = MathF.Floor(c.Y);
        float x = MathF.Max(r.X, cx), y = MathF.Max(r.Y, cy);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(r.XMax, MathF.Ceiling(c.XMax)) - x), MathF.Max(0f, MathF.Min(r.YMax, MathF.Ceiling(c.YMax)) - y));
    }

    private void DrawText(in DrawItem item)
    {
        var (ax, ay) = Alignment(item.Align);
        _Canvas.Text(item.Text ?? "", Bounds(in item), item.FontSize, item.Color, ax, ay, item.Wrap, item.MinFontSize);
    }

    /// <summary>The upright rectangle around an item's four corners.</summary>
    private static RectF Bounds(in DrawItem item)
    {
        var min = Vector2.Min(Vector2.Min(item.P0, item.P1), Vector2.Min(item.P2, item.P3));
        var max = Vector2.Max(Vector2.Max(item.P0, item.P1), Vector2.Max(item.P2, item.P3));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Horizontal and vertical placement fractions: 0 left or top, 1 right or bottom.</summary>
    public static (float X, float Y) Alignment(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0f, 0f),
        TextAlign.Top => (0.5f, 0f),
        TextAlign.TopRight => (1f, 0f),
        TextAlign.Left => (0f, 0.5f),
        TextAlign.Center => (0.5f, 0.5f),
        TextAlign.Right => (1f, 0.5f),
        TextAlign.BottomLeft => (0f, 1f),
        TextAlign.Bottom => (0.5f, 1f),
        TextAlign.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
