using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// What a frame has to draw into the window's back buffer, given how many swaps old the picture in it
/// is. A buffer of age n holds the frame of n swaps ago, so it lacks what changed in the last n - 1
/// frames and in this one; age 0 means its content is unknown (a new buffer, a driver that does not
/// say), and then, as for an age older than the frames remembered, the whole is drawn. The changes of
/// the last <see cref="Depth"/> - 1 frames are kept; a frame drawn whole is remembered as such, so a
/// buffer older than it is drawn whole again.
/// </summary>
public sealed class SwapHistory
{
    /// <summary>The oldest back buffer that can be brought up to date in part; drivers rotate up to four.</summary>
    public const int Depth = 4;

    /// <summary>When the parts to draw cover more than this share of the window, the whole is drawn.</summary>
    public const float WholeAbove = 0.5f;

    // What each of the last frames changed, the newest at _Newest; reused, so planning allocates nothing.
    private readonly List<RectF>[] _Changes = new List<RectF>[Depth - 1];
    private readonly bool[] _WasWhole = new bool[Depth - 1];
    private readonly DamageRegion _Region = new();
    private int _Newest = -1;
    private int _Known;
    private int _Width, _Height;

    public SwapHistory()
    {
        for (int i = 0; i < _Changes.Length; i++)
            _Changes[i] = new List<RectF>();
    }

    /// <summary>After <see cref="Plan"/>: true when the whole window is drawn.</summary>
    public bool Whole { get; private set; }

    /// <summary>After <see cref="Plan"/> returned false: the rectangles to draw, none overlapping another.</summary>
    public IReadOnlyList<RectF> Parts => _Region.Parts;

    /// <summary>
    /// Plans the frame about to be drawn into a back buffer of age <paramref name="age"/>, whose own
    /// changes against the frame before are <paramref name="changed"/> (null when all of it changes, an
    /// empty list when nothing does), and remembers those changes; true when the whole is drawn.
    /// </summary>
    public bool Plan(int age, IReadOnlyList<RectF>? changed, int width, int height)
    {
        if (width != _Width || height != _Height)
        {
            // What older buffers of another size hold is no help.
            _Known = 0;
            _Width = width;
            _Height = height;
        }
        _Region.Reset(width, height);
        bool whole = changed == null || age <= 0 || age - 1 > _Known;
        if (!whole)
        {
            _Region.Add(changed!);
            for (int back = 0; back < age - 1 && !whole; back++)
            {
                int i = (_Newest - back + _Changes.Length) % _Changes.Length;
                whole = _WasWhole[i];
                _Region.Add(_Changes[i]);
            }
            _Region.Limit();
            whole |= _Region.Covers(WholeAbove);
        }
        if (whole)
            _Region.Reset(width, height);
        Remember(changed);
        Whole = whole;
        return whole;
    }

    private void Remember(IReadOnlyList<RectF>? changed)
    {
        _Newest = (_Newest + 1) % _Changes.Length;
        var slot = _Changes[_Newest];
        slot.Clear();
        if (changed != null)
            for (int i = 0; i < changed.Count; i++)
                slot.Add(changed[i]);
        _WasWhole[_Newest] = changed == null;
        _Known = Math.Min(_Changes.Length, _Known + 1);
    }
}
