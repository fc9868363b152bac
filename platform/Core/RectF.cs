namespace Platform.Core;

/// <summary>An axis-aligned rectangle by its lower-left corner and size, in whatever units its owner uses.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public float CenterX => X + Width * 0.5f;
    public float CenterY => Y + Height * 0.5f;

    public bool Contains(float px, float py) => px >= X && px <= XMax && py >= Y && py <= YMax;

    /// <summary>True when the two share an area; rectangles that only touch do not.</summary>
    public bool Overlaps(RectF other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    /// <summary>The part both cover; of zero width or height where they do not overlap.</summary>
    public RectF Intersect(RectF other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(XMax, other.XMax) - x), MathF.Max(0f, MathF.Min(YMax, other.YMax) - y));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public RectF Union(RectF other)
    {
        float x = MathF.Min(X, other.X), y = MathF.Min(Y, other.Y);
        return new RectF(x, y, MathF.Max(XMax, other.XMax) - x, MathF.Max(YMax, other.YMax) - y);
    }
}
