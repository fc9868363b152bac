using System.Numerics;

namespace Platform.World;

/// <summary>
/// An orthographic view of the x/y plane: the camera's world position, half the visible height in world
/// units and the screen size in pixels. Screen points have their origin at the bottom left, y up.
/// </summary>
public readonly record struct CameraView(Vector3 Position, float HalfHeight, Vector2 ScreenSize)
{
    /// <summary>World units per screen pixel.</summary>
    public float WorldPerPixel => 2f * HalfHeight / ScreenSize.Y;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var wpp = WorldPerPixel;
        return new Vector3(
            Position.X + (screen.X - ScreenSize.X * 0.5f) * wpp,
            Position.Y + (screen.Y - ScreenSize.Y * 0.5f) * wpp,
            0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var ppw = ScreenSize.Y / (2f * HalfHeight);
        return new Vector2(
            (world.X - Position.X) * ppw + ScreenSize.X * 0.5f,
            (world.Y - Position.Y) * ppw + ScreenSize.Y * 0.5f);
    }
}
