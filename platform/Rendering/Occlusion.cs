using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Which items of a frame's draw list a region of the window needs drawn: those that touch it and are
/// not wholly under an opaque picture drawn after them; and whether the region needs clearing first,
/// which it does not when an opaque picture covers all of it. The largest <see cref="MaxCovers"/>
/// opaque pictures are looked at, so the check stays cheap on a long list.
/// </summary>
public sealed class Occlusion
{
    public const int MaxCovers = 8;

    private readonly List<RectF> _Covers = new(MaxCovers);
    private RectF[] _Extents = new RectF[256];
    private RectF[] _Opaque = new RectF[256];
    private bool[] _Hidden = new bool[256];
    private int _Count;

    /// <summary>
    /// Takes each item's reach (<paramref name="extent"/>: the pixels it may touch) and what it hides
    /// (<paramref name="opaque"/>: the pixels it surely paints over, empty for none).
    /// </summary>
    public void Measure(DrawList list, Func<DrawList, int, RectF> extent, Func<DrawList, int, RectF> opaque)
    {
        _Count = list.Count;
        if (_Extents.Length < _Count)
        {
            int size = Math.Max(_Count, _Extents.Length * 2);
            _Extents = new RectF[size];
            _Opaque = new RectF[size];
            _Hidden = new bool[size];
        }
        for (int i = 0; i < _Count; i++)
        {
            _Extents[i] = extent(list, i);
            _Opaque[i] = opaque(list, i);
        }
    }

    /// <summary>Marks what <paramref name="region"/> need not draw; true when it needs clearing to the background.</summary>
    public bool Hide(RectF region)
    {
        _Covers.Clear();
        for (int i = _Count - 1; i >= 0; i--)
        {
            var reach = _Extents[i].Intersect(region);
            bool hidden = reach.Width <= 0f || reach.Height <= 0f || UnderCover(reach);
            _Hidden[i] = hidden;
            if (!hidden && _Opaque[i].Width > 0f && _Opaque[i].Height > 0f)
                AddCover(_Opaque[i]);
        }
        return !UnderCover(region);
    }

    /// <summary>After <see cref="Hide"/>: true when item <paramref name="index"/> need not be drawn.</summary>
    public bool Hidden(int index) => index < _Count && _Hidden[index];

    private bool UnderCover(RectF r)
    {
        foreach (var c in _Covers)
            if (r.X >= c.X && r.Y >= c.Y && r.XMax <= c.XMax && r.YMax <= c.YMax)
                return true;
        return false;
    }

    private void AddCover(RectF r)
    {
        if (_Covers.Count < MaxCovers)
        {
            _Covers.Add(r);
            return;
        }
        int smallest = 0;
        for (int i = 1; i < _Covers.Count; i++)
            if (Area(_Covers[i]) < Area(_Covers[smallest]))
                smallest = i;
        if (Area(r) > Area(_Covers[smallest]))
            _Covers[smallest] = r;
    }

    private static float Area(RectF r) => r.Width * r.Height;
}
