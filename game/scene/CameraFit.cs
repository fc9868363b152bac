using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>
/// The one owner of the camera's framing. It keeps the cards in step with the interface on any window: the
/// interface canvas is fitted whole into the window, so on a window narrower than its 16:9 it shrinks with
/// the width; the camera widens its view by the same factor, and the field keeps its place between the HUD's
/// panels instead of growing into them. Another framing (the tutorial's) is set as an override and cleared
/// again; while it is set it is what every resize applies, and clearing it gives back the game's own.
/// </summary>
public sealed class CameraFit : SceneComponent
{
    /// <summary>A framing of the camera for a screen of this size: where it stands and half its visible height.</summary>
    public delegate (Vector3 Position, float HalfHeight) Framing(Vector2 screen);

    private Vector2? _fitted;
    private Framing? _override;
    private Vector3 _ownPosition;

    /// <summary>Half the visible height on a window of the canvas's own shape or wider.</summary>
    public float HalfHeight { get; set; } = GameSceneBuilder.CameraHalfHeight;

    /// <summary>Whether another framing than the game's own is set.</summary>
    public bool IsOverridden => _override != null;

    /// <summary>The half height that shows the canvas's whole area on a screen of this size.</summary>
    public static float HalfHeightFor(Vector2 screen, float halfHeight)
    {
        var reference = UiLayer.DefaultReferenceSize;
        var narrowness = screen.Y * reference.X / (screen.X * reference.Y);
        return halfHeight * MathF.Max(1f, narrowness);
    }

    /// <summary>Frames the camera by <paramref name="framing"/> from now on, at once and on every resize, until <see cref="ClearOverride"/>.</summary>
    public void Override(Framing framing)
    {
        ArgumentNullException.ThrowIfNull(framing);
        if (_override == null && Object.Get<OrthoCamera>() is { } camera)
            _ownPosition = camera.Placement.WorldPosition;
        _override = framing;
        Refit();
    }

    /// <summary>Gives the camera back the game's own framing for the window as it is now.</summary>
    public void ClearOverride()
    {
        if (_override == null)
            return;
        _override = null;
        if (Object.Get<OrthoCamera>() is { } camera)
            camera.Placement.WorldPosition = _ownPosition;
        Refit();
    }

    protected override void OnStart() => Fit();

    protected override void OnFrame() => Fit();

    // A framing set or cleared shows in the same frame, and the interface layers in the camera's view follow it.
    private void Refit()
    {
        _fitted = null;
        Fit();
        Scene.RefreshLayers();
    }

    // Only on a change of window (or of framing): nothing else writes the camera's size.
    private void Fit()
    {
        var screen = Scene.ScreenSize;
        if (_fitted == screen)
            return;
        _fitted = screen;
        if (Object.Get<OrthoCamera>() is not { } camera)
            return;
        if (_override != null)
        {
            var (position, halfHeight) = _override(screen);
            camera.Placement.WorldPosition = position;
            camera.HalfHeight = halfHeight;
        }
        else
        {
            camera.HalfHeight = HalfHeightFor(screen, HalfHeight);
        }
    }
}
