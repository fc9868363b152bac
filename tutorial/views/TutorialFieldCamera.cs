using System.Numerics;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace MemoryGame.Tutorial;

/// <summary>
/// Frames the card field for the scripted games: the cloud and the speaker stand where the scripts put
/// them (upper middle and to either side), so the camera shows the tutorial field smaller and lower left,
/// clear of both, at the scale and place the overlay's card pointers assume. The game's own framing comes
/// back when the script is left.
/// </summary>
public sealed class TutorialFieldCamera : SceneComponent
{
    private TutorialLayout _layout = TutorialLayout.Default;
    private OrthoCamera? _camera;
    private Vector3 _savedPosition;
    private float _savedHalfHeight;

    public TutorialLayout Layout
    {
        get => _layout;
        set => _layout = value;
    }

    public bool IsFraming => _camera != null;

    /// <summary>Takes over the main camera (again each frame, so a resized window keeps the framing).</summary>
    public void Frame()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        if (_camera == null)
        {
            _camera = camera;
            _savedPosition = camera.Placement.WorldPosition;
            _savedHalfHeight = camera.HalfHeight;
        }
        // World units per UI unit follow from how the UI canvas is fitted to the screen.
        var screen = Scene.ScreenSize;
        var fit = MathF.Min(screen.X / UiLayer.DefaultReferenceSize.X, screen.Y / UiLayer.DefaultReferenceSize.Y);
        var unitsHigh = fit > 0f ? screen.Y / fit : UiLayer.DefaultReferenceSize.Y;
        var halfHeight = unitsHigh / (2f * _layout.UnitsPerWorld);
        var position = new Vector3(-_layout.FieldCentre / _layout.UnitsPerWorld, _savedPosition.Z);
        if (camera.Placement.WorldPosition == position && camera.HalfHeight == halfHeight)
            return;
        camera.Placement.WorldPosition = position;
        camera.HalfHeight = halfHeight;
        // The interface layers sit in the camera's view: they follow it within the same frame.
        Scene.RefreshLayers();
    }

    /// <summary>Gives the camera back its own place and size.</summary>
    public void Unframe()
    {
        if (_camera == null) return;
        _camera.Placement.WorldPosition = _savedPosition;
        // The window may have changed size meanwhile: the game's own fit for the window as it is now.
        _camera.HalfHeight = _camera.Object.Get<CameraFit>() is { } fit
            ? CameraFit.HalfHeightFor(Scene.ScreenSize, fit.HalfHeight)
            : _savedHalfHeight;
        _camera = null;
        Scene.RefreshLayers();
    }
}
