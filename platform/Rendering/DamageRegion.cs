using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The part of a window a frame has to draw: a few rectangles in whole pixels inside the window, none
/// overlapping another. Rectangles that overlap are joined into one; past <see cref="MaxParts"/> all
/// are joined, since every part costs a pass over the draw list. Reused from frame to frame, so
/// collecting a frame's damage allocates nothing.
/// </summary>
public sealed class DamageRegion
{
    /// <summary>At most this many separate rectangles are kept; more are joined into one.</summary>
    public const int MaxParts = 4;

    private readonly List<RectF> _Parts = new();
    private int _Width, _Height;

    public IReadOnlyList<RectF> Parts => _Parts;

    public bool IsEmpty => _Parts.Count == 0;

    /// <summary>Pixels covered; the parts do not overlap, so this is their sum.</summary>
    public float Area
    {
        get
        {
            float area = 0f;
            foreach (var r in _Parts)
                area += r.Width * r.Height;
            return area;
        }
    }

    /// <summary>Starts an empty region of a window of this size.</summary>
    public void Reset(int width, int height)
    {
        _Width = width;
        _Height = height;
        _Parts.Clear();
    }

    /// <summary>Adds a rectangle, widened to whole pixels and cut to the window, joined with any it overlaps.</summary>
    public void Add(RectF r)
    {
        float x0 = MathF.Max(0f, MathF.Floor(r.X)), y0 = MathF.Max(0f, MathF.Floor(r.Y));
        float x1 = MathF.Min(_Width, MathF.Ceiling(r.XMax)), y1 = MathF.Min(_Height, MathF.Ceiling(r.YMax));
        if (!(x1 > x0 && y1 > y0))
            return;
        var add = new RectF(x0, y0, x1 - x0, y1 - y0);
        for (int i = _Parts.Count - 1; i >= 0; i--)
        {
            if (!_Parts[i].Overlaps(add))
                continue;
            add = _Parts[i].Union(add);
            _Parts.RemoveAt(i);
            // The grown rectangle may now overlap ones already passed.
            i = _Parts.Count;
        }
        _Parts.Add(add);
    }

    /// <summary>Adds every part of another region.</summary>
    public void Add(IReadOnlyList<RectF> parts)
    {
        for (int i = 0; i < parts.Count; i++)
            Add(parts[i]);
    }

    /// <summary>Joins the parts into their bounding rectangle when there are more than <see cref="MaxParts"/>.</summary>
    public void Limit()
    {
        if (_Parts.Count <= MaxParts)
            return;
        var all = _Parts[0];
        foreach (var r in _Parts)
            all = all.Union(r);
        _Parts.Clear();
        _Parts.Add(all);
    }

    /// <summary>True when the parts cover more than <paramref name="share"/> of the window.</summary>
    public bool Covers(float share) => Area > share * _Width * _Height;

    public void CopyTo(List<RectF> into)
    {
        into.Clear();
        into.AddRange(_Parts);
    }

}
