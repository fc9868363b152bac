using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Rendering;
using Platform.Ui;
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
    private readonly Func<TextureRef, bool> _IsOpaque;

    public RaylibRenderer(RaylibTextures textures, RaylibCanvas canvas)
    {
        _Textures = textures;
        _Canvas = canvas;
        _IsOpaque = textures.IsKnownOpaque;
    }

    /// <summary>
    /// Draws the list; with <paramref name="clip"/> only that part of the target, which is first cleared
    /// to the list's background when <paramref name="clear"/> is set. What an opaque cover hides is not drawn.
    /// </summary>
    public void Draw(DrawList list, RectF? clip = null, bool clear = false)
    {
        _Canvas.Begin(clip);
        var target = clip ?? new RectF(0f, 0f, GetRenderWidth(), GetRenderHeight());
        var items = list.Items;
        int first = CoveredItems.FirstShown(items, target, _IsOpaque);
        if (clear && first == 0)
            ClearBackground(RaylibCanvas.ToColor(list.Background));
        var points = list.Points;
        foreach (ref readonly var item in items[first..])
        {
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
        float w = item.Texture.Width, h = item.Texture.Height;
        var s = item.Source;
        bool region = s.Width > 0f && s.Height > 0f;
        float sw = region ? s.Width : w, sh = region ? s.Height : h;
        // The larger of the two edge scales, so a card squeezed by its turn still counts at its full size.
        float scale = MathF.Max(Vector2.Distance(item.P0, item.P1) / MathF.Max(1f, sw), Vector2.Distance(item.P0, item.P3) / MathF.Max(1f, sh));
        if (item.Border is { } b && region)
        {
            // Sliced images are upright UI rectangles: their bounds are the destination, and their
            // corners are drawn at the border scale.
            if (!_Textures.TryGet(item.Texture, MathF.Min(scale, item.BorderScale), out var sliced, out bool slicedOpaque))
                return;
            _Canvas.Sliced(sliced, s, Bounds(in item),
                new Vector4(b.Left, b.Top, b.Right, b.Bottom), item.BorderScale, item.Color, slicedOpaque);
            return;
        }
        if (!_Textures.TryGet(item.Texture, scale, out var texture, out bool opaque))
            return;
        w = texture.Width;
        h = texture.Height;
        var uv = region ? new RectF(s.X / w, s.Y / h, s.Width / w, s.Height / h) : new RectF(0f, 0f, 1f, 1f);
        _Canvas.Quad(texture, item.P0, item.P1, item.P2, item.P3, uv, item.Color, opaque);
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
