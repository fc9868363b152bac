using System.Numerics;
using Platform.Core;
using Platform.SceneGraph;

namespace Platform.World;

/// <summary>
/// The orthographic camera that looks down the z axis at the x/y plane. The scene's main camera decides how
/// screen points map to world points, and where the UI layers sit.
/// </summary>
public sealed class OrthoCamera : SceneComponent
{
    private float _HalfHeight = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight
    {
        get => _HalfHeight;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The camera's half height must be a positive number.");
            _HalfHeight = value;
            if (Scene.MainCamera == this)
                Scene.RefreshLayers();
        }
    }

    public Rgba Background { get; set; } = Rgba.Black;

    public CameraView View => new(Placement.WorldPosition, _HalfHeight, Scene.ScreenSize);

    /// <summary>Screen pixels (origin bottom left, y up) to the world point at z 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);

    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    protected internal override void CopyStateFrom(SceneComponent source, CopyMap map)
    {
        var s = (OrthoCamera)source;
        _HalfHeight = s._HalfHeight;
        Background = s.Background;
    }
}
