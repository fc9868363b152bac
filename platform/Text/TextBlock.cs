using System.Numerics;
using Platform.Core;

namespace Platform.Text;

/// <summary>
/// A text as <see cref="TextLayout"/> laid it out: its lines with their widths, the glyph size they are
/// drawn at, and where each line stands in a box for a given alignment.
/// </summary>
public readonly struct TextBlock
{
    /// <summary>How far a text may reach past its box and still count as fitting (rounding, not overflow).</summary>
    public const float Slack = 0.5f;

    public TextBlock(TextLines lines, float size)
    {
        Lines = lines;
        Size = size;
    }

    public TextLines Lines { get; }

    /// <summary>The glyph size the lines are drawn at (the size asked for, or smaller when the text shrank).</summary>
    public float Size { get; }

    public float LineHeight => TextLayout.LineHeight(Size);

    /// <summary>The height all lines take.</summary>
    public float Height => Lines.Count * LineHeight;

    /// <summary>The widest line's width.</summary>
    public float Width
    {
        get
        {
            float widest = 0f;
            for (int i = 0; i < Lines.Count; i++)
                widest = MathF.Max(widest, Lines.Widths[i]);
            return widest;
        }
    }

    /// <summary>Whether every line lies inside a box of that size.</summary>
    public bool FitsIn(float width, float height) => Width <= width + Slack && Height <= height + Slack;

    /// <summary>Null when the text fits a box of that size; otherwise what runs over, in a few words.</summary>
    public string? Overflow(float width, float height)
    {
        if (Width > width + Slack)
            return $"a line is {Width:0.#} wide in a box {width:0.#} wide at size {Size:0.#}";
        if (Height > height + Slack)
            return $"{Lines.Count} lines at size {Size:0.#} need {Height:0.#} of height, the box has {height:0.#}";
        return null;
    }

    /// <summary>
    /// Where line <paramref name="line"/> starts (its top left, in whole pixels) in <paramref name="box"/>
    /// (top-left origin, y down), placed by <paramref name="alignX"/> and <paramref name="alignY"/>
    /// (0 left or top, 0.5 centre, 1 right or bottom); each line sits in the middle of its line height.
    /// </summary>
    public Vector2 LineOrigin(int line, RectF box, float alignX, float alignY)
    {
        float lineHeight = LineHeight;
        float top = box.Y + (box.Height - Height) * alignY;
        float x = box.X + (box.Width - Lines.Widths[line]) * alignX;
        float y = top + line * lineHeight + (lineHeight - Size) * 0.5f;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    /// <summary>The rectangle the lines' boxes cover in <paramref name="box"/> placed as by <see cref="LineOrigin"/>; empty for no visible line.</summary>
    public RectF Bounds(RectF box, float alignX, float alignY)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < Lines.Count; i++)
        {
            var at = LineOrigin(i, box, alignX, alignY);
            minX = MathF.Min(minX, at.X);
            maxX = MathF.Max(maxX, at.X + Lines.Widths[i]);
            minY = MathF.Min(minY, at.Y);
            maxY = MathF.Max(maxY, at.Y + LineHeight);
        }
        return minX > maxX ? default : new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
