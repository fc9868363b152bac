using System.Numerics;
using Platform.Ui;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>
/// A view over a UI rectangle. Its centre is the anchored position and its size the size delta, both
/// in the parent's units; that is the real centre and size under the UI's default centre anchors and
/// centre pivot, which every rectangle a view moves must keep.
/// </summary>
public class RectGeomView : GeomView
{
    private UiRect? _Rect;

    protected UiRect RectTransform
    {
        get
        {
            if (_Rect == null || _Rect.IsDestroyed)
                _Rect = GameObject.Rect ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI rectangle for its {GetType().Name}.");
            return _Rect;
        }
    }

    public override Vector2 Center
    {
        get => RectTransform.AnchoredPosition;
        set => RectTransform.AnchoredPosition = value;
    }

    public override Vector2 LocalCenter
    {
        get => RectTransform.AnchoredPosition;
        set => RectTransform.AnchoredPosition = value;
    }

    public override Vector2 BottomLeft
    {
        get => Center - HalfSize;
        set => Center = value + HalfSize;
    }

    public override Vector2 BottomRight
    {
        get
        {
            var h = HalfSize;
            return new Vector2(Center.X + h.X, Center.Y - h.Y);
        }
        set
        {
            var h = HalfSize;
            Center = new Vector2(value.X - h.X, value.Y + h.Y);
        }
    }

    public override Vector2 TopLeft
    {
        get
        {
            var h = HalfSize;
            return new Vector2(Center.X - h.X, Center.Y + h.Y);
        }
        set
        {
            var h = HalfSize;
            Center = new Vector2(value.X + h.X, value.Y - h.Y);
        }
    }

    public override Vector2 TopRight
    {
        get => Center + HalfSize;
        set => Center = value - HalfSize;
    }

    public override Vector2 Scale
    {
        get
        {
            var s = RectTransform.Placement.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => RectTransform.Placement.LocalScale = new Vector3(value.X, value.Y, 0f);
    }

    private Vector2 HalfSize => RectTransform.SizeDelta / 2f;

    protected override Rect GetSize()
    {
        var s = RectTransform.SizeDelta;
        return new Rect(s.X, s.Y);
    }

    protected override void DoSetSize(Rect rect) => RectTransform.SizeDelta = new Vector2(rect.Width, rect.Height);
}
