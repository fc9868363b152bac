using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Keeps a scrollbar and a vertically scrolled container in step after content was added or removed;
/// the scrolling table and the vertical list share it. Value 0 shows the top of the content.
/// </summary>
internal static class VerticalScroll
{
    /// <summary>
    /// After adding: the handle follows the content length; the content stays where it was unless asked to
    /// scroll to the bottom. No content (a negative length from the gap of an empty line included) gives the
    /// handle <paramref name="emptySize"/> at the start. Content that exactly fills the area has nothing to
    /// scroll: the value becomes 0 (never a division by zero) or, for the list, stays as it was.
    /// </summary>
    public static void ForAdding(ScrollbarView bar, RectGeomView container, float length, bool toBottom, float emptySize, bool zeroWithoutRange)
    {
        if (length <= 0f)
        {
            bar.Size01 = emptySize;
            bar.Value01 = 0f;
            return;
        }
        float a = container.Size.Height;
        float o = container.Center.Y;
        bar.Size01 = a / length;
        float range = length - a;
        if (toBottom && bar.Size01 < 1f)
        {
            bar.Value01 = 1f;
            container.Center = new Vector2(container.Center.X, range * bar.Value01);
            return;
        }
        container.Center = new Vector2(container.Center.X, o);
        if (range != 0f)
            bar.Value01 = o / range;
        else if (zeroWithoutRange)
            bar.Value01 = 0f;
    }

    /// <summary>
    /// After removing: the handle follows the content length and the content is pulled back inside the new
    /// range. The scrollbar clamps what it stores, so the pull-back works on the value asked for.
    /// </summary>
    public static void ForRemoving(ScrollbarView bar, RectGeomView container, float length, bool onTop)
    {
        if (length < 8f * float.Epsilon)
        {
            bar.Size01 = 1f;
            bar.Value01 = 0f;
            return;
        }
        float a = container.Size.Height;
        bar.Size01 = a / length;
        float range = length - a;
        float read = range == 0f ? 0f : container.Center.Y / range;
        bar.Value01 = read;
        if (onTop)
        {
            bar.Value01 = 0f;
            container.Center = Vector2.Zero;
        }
        else if (read > 1f)
        {
            bar.Value01 = 1f;
            container.Center = new Vector2(container.Center.X, range);
        }
        else if (read < 0f)
        {
            bar.Value01 = 0f;
            container.Center = new Vector2(container.Center.X, 0f);
        }
    }
}
