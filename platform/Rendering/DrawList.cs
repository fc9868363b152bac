using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A frame's drawing, back to front: world visuals and UI layers in their one shared order, then the software
/// cursor. Rebuilt each frame into the same buffers, so steady frames allocate nothing.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] m_Items = new DrawItem[256];
    private Vector2[] m_Points = new Vector2[256];

    public int Count { get; private set; }
    public int PointCount { get; private set; }

    public Vector2 ScreenSize { get; internal set; }
    public Rgba Background { get; internal set; } = Rgba.Black;

    /// <summary>Whether the system pointer should show (false once a software cursor replaces it).</summary>
    public bool SystemCursorVisible { get; internal set; } = true;

    public ReadOnlySpan<DrawItem> Items => m_Items.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Points => m_Points.AsSpan(0, PointCount);

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref m_Items[index];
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
        if (m_Items.Length < source.Count)
            m_Items = new DrawItem[source.m_Items.Length];
        if (m_Points.Length < source.PointCount)
            m_Points = new Vector2[source.m_Points.Length];
        source.Items.CopyTo(m_Items);
        source.Points.CopyTo(m_Points);
        Count = source.Count;
        PointCount = source.PointCount;
        ScreenSize = source.ScreenSize;
        Background = source.Background;
        SystemCursorVisible = source.SystemCursorVisible;
    }

    internal void Clear()
    {
        Array.Clear(m_Items, 0, Count);
        Count = 0;
        PointCount = 0;
    }

    internal ref DrawItem Add()
    {
        if (Count == m_Items.Length)
            Array.Resize(ref m_Items, m_Items.Length * 2);
        return ref m_Items[Count++];
    }

    internal int AddPoint(Vector2 p)
    {
        if (PointCount == m_Points.Length)
            Array.Resize(ref m_Points, m_Points.Length * 2);
        m_Points[PointCount] = p;
        return PointCount++;
    }
}
