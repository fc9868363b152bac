using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// Keeps the cards in step with the interface on any window. The interface canvas is fitted whole into the
/// window, so on a window narrower than its 16:9 it shrinks with the width; the camera widens its view by
/// the same factor, and the field keeps its place between the HUD's panels instead of growing into them.
/// </summary>
public sealed class CameraFit : SceneComponent
{
    private Vector2? _fitted;

    /// <summary>Half the visible height on a window of the canvas's own shape or wider.</summary>
    public float HalfHeight { get; set; } = GameSceneBuilder.CameraHalfHeight;

    /// <summary>The half height that shows the canvas's whole area on a screen of this size.</summary>
    public static float HalfHeightFor(Vector2 screen, float halfHeight)
    {
        var reference = UiLayer.DefaultReferenceSize;
        var narrowness = screen.Y * reference.X / (screen.X * reference.Y);
        return halfHeight * MathF.Max(1f, narrowness);
    }

    protected override void OnStart() => Fit();

    protected override void OnFrame() => Fit();

    // Only on a change of window, so another framing of the camera (the tutorial's) holds between resizes.
    private void Fit()
    {
        var screen = Scene.ScreenSize;
        if (_fitted == screen)
            return;
        _fitted = screen;
        if (Object.Get<OrthoCamera>() is { } camera)
            camera.HalfHeight = HalfHeightFor(screen, HalfHeight);
    }
}
