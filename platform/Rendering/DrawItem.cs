using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Ui;

namespace Platform.Rendering;

/// <summary>
/// One thing to draw. All positions are window pixels with the origin at the top left and y down, ready for
/// the rasteriser. For quads P0..P3 are the picture's top-left, top-right, bottom-right and bottom-left
/// corners (a mirrored or turned picture has them swapped or rotated accordingly). Two items are equal
/// when every field is: texts by content, textures and fonts as the same objects; so a frame whose
/// items all equal the last shown frame's draws the same picture.
/// </summary>
public record struct DrawItem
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
}
