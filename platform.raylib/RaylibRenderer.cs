using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws a frame's draw list in its order: quads (sprites, turning cards, UI images, particles, the
/// cursor), texts, line strips and triangle meshes, each with its clip.
/// </summary>
public sealed class RaylibRenderer
{
    private readonly RaylibTextures m_Textures;
    private readonly RaylibCanvas m_Canvas;

    public RaylibRenderer(RaylibTextures textures, RaylibCanvas canvas)
    {
        m_Textures = textures;
        m_Canvas = canvas;
    }

    public void Draw(DrawList list)
    {
        m_Canvas.Begin();
        var points = list.Points;
        foreach (ref readonly var item in list.Items)
        {
            m_Canvas.SetClip(item.HasClip, item.Clip);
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
                        m_Canvas.LineStrip(points.Slice(item.PointStart, item.PointCount), item.LineWidth, item.Color, item.Loop);
                    break;
                case DrawKind.Triangles:
                    if (item.PointStart >= 0 && item.PointStart + item.PointCount <= points.Length)
                        m_Canvas.Triangles(points.Slice(item.PointStart, item.PointCount), item.Color);
                    break;
            }
        }
        m_Canvas.End();
    }

    private void DrawQuad(in DrawItem item)
    {
        if (item.Texture == null)
        {
            m_Canvas.Solid(item.P0, item.P1, item.P2, item.P3, item.Color);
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
            if (!m_Textures.TryGet(item.Texture, MathF.Min(scale, item.BorderScale), out var sliced, out bool slicedOpaque))
                return;
            m_Canvas.Sliced(sliced, s, Bounds(in item),
                new Vector4(b.Left, b.Top, b.Right, b.Bottom), item.BorderScale, item.Color, slicedOpaque);
            return;
        }
        if (!m_Textures.TryGet(item.Texture, scale, out var texture, out bool opaque))
            return;
        w = texture.Width;
        h = texture.Height;
        var uv = region ? new RectF(s.X / w, s.Y / h, s.Width / w, s.Height / h) : new RectF(0f, 0f, 1f, 1f);
        m_Canvas.Quad(texture, item.P0, item.P1, item.P2, item.P3, uv, item.Color, opaque);
    }

    private void DrawText(in DrawItem item)
    {
        var (ax, ay) = Alignment(item.Align);
        m_Canvas.Text(item.Text ?? "", Bounds(in item), item.FontSize, item.Color, ax, ay, item.Wrap, item.MinFontSize);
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
