using System.Numerics;
using Platform.Core;
using Platform.SceneGraph;

namespace Platform.Ui;

/// <summary>
/// A UI rectangle: anchors (fractions of the parent rectangle), pivot (fraction of its own size), anchored
/// position (pivot offset from the anchor reference point, in parent units) and size delta (size beyond the
/// anchors' span). Defaults are centre anchors and centre pivot, so the anchored position is the centre
/// measured from the parent's centre and the size delta is the size.
/// </summary>
public sealed class UiRect : SceneComponent
{
    private static readonly Vector2 _Centre = new(0.5f, 0.5f);

    private Vector2 _AnchorMin = _Centre;
    private Vector2 _AnchorMax = _Centre;
    private Vector2 _Pivot = _Centre;
    private Vector3 _AnchoredPosition;
    private Vector2 _SizeDelta = new(100f, 100f);

    public Vector2 AnchorMin { get => _AnchorMin; set => _AnchorMin = value; }
    public Vector2 AnchorMax { get => _AnchorMax; set => _AnchorMax = value; }
    public Vector2 Pivot { get => _Pivot; set => _Pivot = value; }

    public Vector2 AnchoredPosition
    {
        get => new(_AnchoredPosition.X, _AnchoredPosition.Y);
        set => _AnchoredPosition = new Vector3(value, _AnchoredPosition.Z);
    }

    public Vector3 AnchoredPosition3D
    {
        get => _AnchoredPosition;
        set => _AnchoredPosition = value;
    }

    public Vector2 SizeDelta { get => _SizeDelta; set => _SizeDelta = value; }

    /// <summary>Both anchors at once (a point anchor when they are equal).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _AnchorMin = min;
        _AnchorMax = max;
    }

    /// <summary>The real size: the size delta plus the span between the anchors in the parent rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            if (parent == null)
                return _SizeDelta;
            return _SizeDelta + (_AnchorMax - _AnchorMin) * parent.Size;
        }
    }

    /// <summary>This rectangle in its own local frame (origin at its pivot).</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-_Pivot.X * size.X, -_Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private UiRect? ParentRect => Object.Parent?.Rect;

    /// <summary>The point in the parent's frame the anchored position is measured from.</summary>
    private Vector2 ReferencePoint()
    {
        var parent = ParentRect;
        if (parent == null)
            return Vector2.Zero;
        var prect = parent.LocalRect;
        var pmin = new Vector2(prect.X, prect.Y);
        var psize = new Vector2(prect.Width, prect.Height);
        var amin = pmin + _AnchorMin * psize;
        var amax = pmin + _AnchorMax * psize;
        return amin + (amax - amin) * _Pivot;
    }

    internal Vector3 LocalPositionFromAnchors()
    {
        var r = ReferencePoint();
        return new Vector3(r.X + _AnchoredPosition.X, r.Y + _AnchoredPosition.Y, _AnchoredPosition.Z);
    }

    internal void SetAnchorsFromLocalPosition(Vector3 local)
    {
        var r = ReferencePoint();
        _AnchoredPosition = new Vector3(local.X - r.X, local.Y - r.Y, local.Z);
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = LocalRect;
        var m = Placement.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The world position of the rectangle's centre (not its pivot).</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var r = LocalRect;
            return Vector3.Transform(new Vector3(r.CenterX, r.CenterY, 0f), Placement.WorldMatrix);
        }
    }

    /// <summary>
    /// A screen point (pixels, origin bottom left) in this rectangle's local frame, through the scene's
    /// main camera. False when the rectangle is flat in x or y.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var w = Scene.ScreenToWorld(screen);
        return Placement.TryWorldToLocal2D(new Vector2(w.X, w.Y), out local);
    }

    /// <summary>Whether a screen point lies inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenToLocal(screen, out var local) && LocalRect.Contains(local.X, local.Y);

    internal void CopyGeometryFrom(UiRect source)
    {
        _AnchorMin = source._AnchorMin;
        _AnchorMax = source._AnchorMax;
        _Pivot = source._Pivot;
        _AnchoredPosition = source._AnchoredPosition;
        _SizeDelta = source._SizeDelta;
    }
}
