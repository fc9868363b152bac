using System.Numerics;
using Platform.World;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>The shared arithmetic of the anchor scenarios, kept in single precision like the views themselves.</summary>
public static class AnchorCheck
{
    /// <summary>The single-precision square of 1e-5; a squared distance must stay strictly below it.</summary>
    public const float MaxSquaredDistance = 9.99999944e-11f;

    public static bool IsClose(Vector2 expected, Vector2 actual)
    {
        float dx = expected.X - actual.X;
        float dy = expected.Y - actual.Y;
        return dx * dx + dy * dy < MaxSquaredDistance;
    }

    /// <summary>Half the rectangle's size, in its own units.</summary>
    public static Vector2 HalfSize(RectGeomView view)
    {
        var size = view.Size;
        return new Vector2(size.Width / 2f, size.Height / 2f);
    }

    /// <summary>Half the sprite's size in world units: its pixels over twice its pixels per unit.</summary>
    public static Vector2 HalfSize(SpriteGeomView view)
    {
        var size = view.Size;
        float ppu = view.Object.Get<SpriteVisual>()?.Sprite?.PixelsPerUnit ?? 0f;
        float k = ppu + ppu;
        return new Vector2(size.Width / k, size.Height / k);
    }
}
