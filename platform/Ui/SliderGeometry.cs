using System.Numerics;

namespace Platform.Ui;

/// <summary>Shared sums of sliders and scrollbars: where a local point lies along the direction, as a fraction.</summary>
internal static class SliderGeometry
{
    public static bool IsHorizontal(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    /// <summary>0 at the direction's start edge, 1 at its end edge.</summary>
    public static float Fraction(UiRect rect, Vector2 local, SliderDirection d)
    {
        var r = rect.LocalRect;
        var t = IsHorizontal(d)
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        if (d is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            t = 1f - t;
        return Math.Clamp(t, 0f, 1f);
    }

    /// <summary>Anchors a child at the point <paramref name="at"/> along the direction, centred across it; its size stays.</summary>
    public static void PointAt(UiRect child, float at, SliderDirection d)
    {
        if (d is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            at = 1f - at;
        var p = IsHorizontal(d) ? new Vector2(at, 0.5f) : new Vector2(0.5f, at);
        child.SetAnchors(p, p);
        child.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets a child rectangle to span [from, to] along the direction and the full width across it.</summary>
    public static void Span(UiRect child, float from, float to, SliderDirection d)
    {
        if (d is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            (from, to) = (1f - to, 1f - from);
        if (IsHorizontal(d))
            child.SetAnchors(new Vector2(from, 0f), new Vector2(to, 1f));
        else
            child.SetAnchors(new Vector2(0f, from), new Vector2(1f, to));
        child.SizeDelta = Vector2.Zero;
        child.AnchoredPosition = Vector2.Zero;
    }
}
