using System.Numerics;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame.Tutorial;

/// <summary>
/// Frames the card field for the scripted games: the cloud and the speaker stand where the scripts put
/// them (upper middle and to either side), so the camera shows the tutorial field smaller and lower left,
/// clear of both, at the scale and place the overlay's card pointers assume. The framing is an override of
/// the camera's one owner (<see cref="CameraFit"/>), which applies it on every resize; the game's own
/// framing comes back when the script is left.
/// </summary>
public sealed class TutorialFieldCamera : SceneComponent
{
    private TutorialLayout _layout = TutorialLayout.Default;
    private CameraFit? _fit;

    public TutorialLayout Layout
    {
        get => _layout;
        set => _layout = value;
    }

    public bool IsFraming => _fit != null;

    /// <summary>Sets the tutorial's framing on the main camera; once set, further calls change nothing.</summary>
    public void Frame()
    {
        if (_fit != null) return;
        if (Scene.MainCamera?.Object.Get<CameraFit>() is not { } fit) return;
        _fit = fit;
        var layout = _layout;
        var z = fit.Object.Placement.WorldPosition.Z;
        fit.Override(screen => FramingFor(layout, screen, z));
    }

    /// <summary>Gives the camera back its own place and size.</summary>
    public void Unframe()
    {
        if (_fit == null) return;
        _fit.ClearOverride();
        _fit = null;
    }

    /// <summary>Where the camera stands and half its height for the layout on a screen of this size.</summary>
    public static (Vector3 Position, float HalfHeight) FramingFor(TutorialLayout layout, Vector2 screen, float z)
    {
        // World units per UI unit follow from how the UI canvas is fitted to the screen.
        var fit = MathF.Min(screen.X / UiLayer.DefaultReferenceSize.X, screen.Y / UiLayer.DefaultReferenceSize.Y);
        var unitsHigh = fit > 0f ? screen.Y / fit : UiLayer.DefaultReferenceSize.Y;
        return (new Vector3(-layout.FieldCentre / layout.UnitsPerWorld, z), unitsHigh / (2f * layout.UnitsPerWorld));
    }
}
