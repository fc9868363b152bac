using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Finds where drawing a list can begin: after the last item that paints every pixel of the target with
/// an opaque picture, nothing drawn before it would show. The start's loading cover lies over the whole
/// menu on its first frame, and a software renderer pays for every pixel of what lies under it.
/// </summary>
public static class CoveredItems
{
    /// <summary>
    /// The index of the last item that covers <paramref name="target"/> with opaque pixels (an upright,
    /// unclipped, untinted-alpha quad of a picture <paramref name="isOpaque"/> says is opaque throughout),
    /// or 0 when none does.
    /// </summary>
    public static int FirstShown(ReadOnlySpan<DrawItem> items, RectF target, Func<TextureRef, bool> isOpaque)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Quad && item.Texture is { } texture && item.Border == null && !item.HasClip
                && item.Color.A >= 1f && IsUpright(in item) && Covers(in item, target) && isOpaque(texture))
                return i;
        }
        return 0;
    }

    /// <summary>Edges along the axes: a turned quad leaves corners of the target uncovered.</summary>
    private static bool IsUpright(in DrawItem q) =>
        (q.P0.Y == q.P1.Y && q.P2.Y == q.P3.Y && q.P1.X == q.P2.X && q.P3.X == q.P0.X)
        || (q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P1.Y == q.P2.Y && q.P3.Y == q.P0.Y);

    private static bool Covers(in DrawItem q, RectF target)
    {
        var min = Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3));
        var max = Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3));
        return min.X <= target.X && min.Y <= target.Y && max.X >= target.X + target.Width && max.Y >= target.Y + target.Height;
    }
}
