using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A frame's drawing, back to front: world visuals and UI layers in their one shared order, then the software
/// cursor. Rebuilt each frame into the same buffers, so steady frames allocate nothing.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _Items = new DrawItem[256];
    private Vector2[] _Points = new Vector2[256];

    public int Count { get; private set; }
    public int PointCount { get; private set; }

    public Vector2 ScreenSize { get; internal set; }
    public Rgba Background { get; internal set; } = Rgba.Black;

    /// <summary>Whether the system pointer should show (false once a software cursor replaces it).</summary>
    public bool SystemCursorVisible { get; internal set; } = true;

    public ReadOnlySpan<DrawItem> Items => _Items.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Points => _Points.AsSpan(0, PointCount);

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref _Items[index];
        }
    }

    /// <summary>
    /// True when <paramref name="other"/> would draw exactly the same picture: the same screen, background,
    /// cursor and items that are equal.
    /// </summary>
    public bool SameAs(DrawList other)
    {
        if (ReferenceEquals(this, other))
            return true;
        if (Count != other.Count || PointCount != other.PointCount || ScreenSize != other.ScreenSize ||
            Background != other.Background || SystemCursorVisible != other.SystemCursorVisible)
            return false;
        if (!Points.SequenceEqual(other.Points))
            return false;
        var mine = Items;
        var theirs = other.Items;
        for (int i = 0; i < mine.Length; i++)
            if (!mine[i].Equals(theirs[i]))
                return false;
        return true;
    }

    /// <summary>Makes this list a copy of <paramref name="source"/>, reusing its own buffers.</summary>
    public void CopyFrom(DrawList source)
    {
        if (ReferenceEquals(this, source))
            return;
        Clear();
        if (_Items.Length < source.Count)
            _Items = new DrawItem[source._Items.Length];
        if (_Points.Length < source.PointCount)
            _Points = new Vector2[source._Points.Length];
        source.Items.CopyTo(_Items);
        source.Points.CopyTo(_Points);
        Count = source.Count;
        PointCount = source.PointCount;
        ScreenSize = source.ScreenSize;
        Background = source.Background;
        SystemCursorVisible = source.SystemCursorVisible;
    }

    internal void Clear()
    {
        Array.Clear(_Items, 0, Count);
        Count = 0;
        PointCount = 0;
    }

    internal ref DrawItem Add()
    {
        if (Count == _Items.Length)
            Array.Resize(ref _Items, _Items.Length * 2);
        return ref _Items[Count++];
    }

    internal int AddPoint(Vector2 p)
    {
        if (PointCount == _Points.Length)
            Array.Resize(ref _Points, _Points.Length * 2);
        _Points[PointCount] = p;
        return PointCount++;
    }
}
