using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.World;
using Rect = Brem.BremLib.Rect;

namespace Brem.SceneBremLib;

/// <summary>
/// A view over a world sprite. Its centre is the object's world position and its extent the sprite's
/// pixels over its pixels per unit, assuming a centre pivot and ignoring the scale. Every position
/// setter flattens the world z to 0 (except the parented local one) and reports the move.
/// </summary>
public class SpriteGeomView : GeomView, IAlphaView
{
    private SpriteVisual? _Renderer;
    private Rect? _SetSize;

    protected SpriteVisual? SpriteRenderer
    {
        get
        {
            if (_Renderer == null || _Renderer.IsDestroyed)
                _Renderer = GameObject.Get<SpriteVisual>();
            return _Renderer;
        }
    }

    public Rgba Color
    {
        get => Renderer.Color;
        set => Renderer.Color = value;
    }

    public virtual float Alpha
    {
        get => Renderer.Color.A;
        set => Renderer.Color = Renderer.Color.WithAlpha(value);
    }

    public Sprite? Image
    {
        get => Renderer.Sprite;
        set => Renderer.Sprite = value;
    }

    public override Vector2 Center
    {
        get
        {
            var c = Transform.WorldPosition;
            return new Vector2(c.X, c.Y);
        }
        set => SetPosition(value);
    }

    public override Vector2 BottomLeft
    {
        get => Corner(-1f, -1f);
        set
        {
            var h = HalfExtents();
            SetPosition(new Vector2(value.X + h.X, value.Y + h.Y));
        }
    }

    public override Vector2 BottomRight
    {
        get => Corner(1f, -1f);
        set
        {
            var h = HalfExtents();
            SetPosition(new Vector2(value.X - h.X, value.Y + h.Y));
        }
    }

    public override Vector2 TopLeft
    {
        get => Corner(-1f, 1f);
        set
        {
            var h = HalfExtents();
            SetPosition(new Vector2(value.X + h.X, value.Y - h.Y));
        }
    }

    public override Vector2 TopRight
    {
        get => Corner(1f, 1f);
        set
        {
            var h = HalfExtents();
            SetPosition(new Vector2(value.X - h.X, value.Y - h.Y));
        }
    }

    /// <summary>
    /// Under a view parent, the local position measured from the parent's top-left corner (x to the
    /// right, y up); without one, the world position.
    /// </summary>
    public override Vector2 LocalCenter
    {
        get
        {
            if (GeomViewParent == null)
                return Center;
            var offset = ParentCornerOffset();
            var l = Transform.LocalPosition;
            return new Vector2(l.X + offset.X, l.Y - offset.Y);
        }
        set => SetLocalPosition(value);
    }

    protected override Rect GetSize()
    {
        if (_SetSize is { } set)
            return set;
        var sprite = SpriteRenderer?.Sprite;
        return sprite == null ? new Rect(0f, 0f) : new Rect(sprite.PixelRect.Width, sprite.PixelRect.Height);
    }

    /// <summary>
    /// Scales the sprite to the requested pixel size (exactly 1 on an axis that already has it) and
    /// keeps that size for the corners from then on, whatever the scale does later.
    /// </summary>
    protected override void DoSetSize(Rect rect)
    {
        var sprite = SpriteRenderer?.Sprite;
        float sw = sprite?.PixelRect.Width ?? 0f;
        float sh = sprite?.PixelRect.Height ?? 0f;
        Transform.LocalScale = new Vector3(AxisScale(rect.Width, sw), AxisScale(rect.Height, sh), 1f);
        _SetSize = rect;
    }

    // A sprite without pixels (or no sprite at all) keeps scale 1 instead of dividing by 0.
    private static float AxisScale(float wanted, float own) => wanted == own || own == 0f ? 1f : wanted / own;

    private void SetPosition(Vector2 p)
    {
        Transform.WorldPosition = new Vector3(p.X, p.Y, 0f);
        FirePositionChanged();
    }

    private void SetLocalPosition(Vector2 v)
    {
        if (GeomViewParent == null)
        {
            Transform.WorldPosition = new Vector3(v.X, v.Y, 0f);
        }
        else
        {
            var offset = ParentCornerOffset();
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(v.X - offset.X, v.Y + offset.Y, z);
        }
        FirePositionChanged();
    }

    private Vector2 Corner(float sx, float sy)
    {
        var c = Center;
        var h = HalfExtents();
        return new Vector2(c.X + sx * h.X, c.Y + sy * h.Y);
    }

    /// <summary>Half the size in world units; zero without a sprite, whose pixels per unit are unknown.</summary>
    private Vector2 HalfExtents()
    {
        var ppu = PixelsPerUnit();
        if (ppu == 0f)
            return Vector2.Zero;
        var size = GetSize();
        return new Vector2(size.Width / (ppu + ppu), size.Height / (ppu + ppu));
    }

    /// <summary>Half the parent's size in this sprite's world units; zero without a sprite.</summary>
    private Vector2 ParentCornerOffset()
    {
        var ppu = PixelsPerUnit();
        if (ppu == 0f || GeomViewParent == null)
            return Vector2.Zero;
        var size = GeomViewParent.Size;
        return new Vector2(size.Width / (ppu + ppu), size.Height / (ppu + ppu));
    }

    private float PixelsPerUnit() => SpriteRenderer?.Sprite?.PixelsPerUnit ?? 0f;

    private SpriteVisual Renderer => SpriteRenderer ?? throw new InvalidOperationException($"'{GameObject.Name}' has no sprite renderer for its {GetType().Name}.");
}
