using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Ui;

namespace Platform.Rendering;

/// <summary>
/// One thing to draw. All positions are window pixels with the origin at the top left and y down, ready for
/// the rasteriser. For quads P0..P3 are the picture's top-left, top-right, bottom-right and bottom-left
/// corners (a mirrored or turned picture has them swapped or rotated accordingly).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public int SortOrder;

    /// <summary>Null for a plain-coloured quad.</summary>
    public TextureRef? Texture;

    /// <summary>The texture region in texture pixels, origin top left, y down.</summary>
    public RectF Source;

    public Vector2 P0, P1, P2, P3;

    /// <summary>For a sliced image: the sprite's slice borders in texture pixels, else null.</summary>
    public SpriteBorder? Border;

    /// <summary>Window pixels per texture pixel for the slice borders.</summary>
    public float BorderScale;
    public Rgba Color;

    public string? Text;
    public FontRef? Font;

    /// <summary>Glyph height in window pixels.</summary>
    public float FontSize;

    /// <summary>The smallest glyph height in window pixels a text may shrink to so it fits; 0 never shrinks.</summary>
    public float MinFontSize;
    public TextAlign Align;
    public bool Wrap;

    /// <summary>For lines and triangles: the range in <see cref="DrawList.Points"/>.</summary>
    public int PointStart, PointCount;

    /// <summary>Line width in window pixels.</summary>
    public float LineWidth;
    public bool Loop;

    /// <summary>When set, only the part inside <see cref="Clip"/> (window pixels, top-left origin) shows.</summary>
    public bool HasClip;
    public RectF Clip;

    /// <summary>Field by field equality; texts by content, textures, borders and fonts as they compare.</summary>
    public static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.SortOrder == b.SortOrder && SameTexture(a.Texture, b.Texture) && a.Source == b.Source &&
        a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3 && a.Border == b.Border &&
        a.BorderScale.Equals(b.BorderScale) && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal) &&
        ReferenceEquals(a.Font, b.Font) && a.FontSize.Equals(b.FontSize) && a.Align == b.Align && a.Wrap == b.Wrap &&
        a.PointStart == b.PointStart && a.PointCount == b.PointCount && a.LineWidth.Equals(b.LineWidth) && a.Loop == b.Loop &&
        a.HasClip == b.HasClip && (!a.HasClip || a.Clip == b.Clip);

    private static bool SameTexture(TextureRef? a, TextureRef? b) =>
        ReferenceEquals(a, b) || (a != null && b != null && string.Equals(a.Key, b.Key, StringComparison.Ordinal));
}
