using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// Sizes a picture to cover the whole window at its own shape, whatever the window's shape: the canvas is
/// fitted into the window, so on other shapes the window shows more than the canvas, and a picture of the
/// canvas's size would leave bands of bare colour with a hard edge.
/// </summary>
public sealed class ScreenCover : SceneComponent
{
    /// <summary>The picture's width over its height.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>How much larger than the window the picture is drawn, so its edges never show.</summary>
    public float Margin { get; set; } = 1.1f;

    protected override void OnStart() => Cover();

    protected override void OnFrame() => Cover();

    private void Cover()
    {
        var rect = Object.Rect;
        var layer = Object.GetInParents<UiLayer>();
        if (rect == null || layer?.Object.Rect is not { } screen)
            return;
        var shown = screen.SizeDelta;
        var height = MathF.Max(shown.Y, shown.X / Aspect) * Margin;
        var size = new Vector2(height * Aspect, height);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
