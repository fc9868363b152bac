using System.Numerics;
using Platform.SceneGraph;
using Platform.World;

namespace App.Showcase;

/// <summary>
/// A card that shows its face while turned between 90 and 270 degrees about the vertical axis and
/// its back otherwise. It turns at <see cref="DegreesPerSecond"/>; zero keeps it still.
/// </summary>
public sealed class TurningCard : SceneComponent
{
    public SpriteVisual? Face { get; set; }
    public SpriteVisual? Back { get; set; }
    public float Angle { get; set; }
    public float DegreesPerSecond { get; set; }

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        if (DegreesPerSecond == 0f)
            return;
        Angle = Placement.NormaliseAngle(Angle + DegreesPerSecond * Time.DeltaTime);
        Apply();
    }

    /// <summary>True while the face is the visible side.</summary>
    public static bool FaceShows(float degrees)
    {
        var a = Placement.NormaliseAngle(degrees);
        return a > 90f && a < 270f;
    }

    private void Apply()
    {
        Placement.LocalEuler = new Vector3(0f, Angle, 0f);
        bool face = FaceShows(Angle);
        if (Face != null)
            Face.Enabled = face;
        if (Back != null)
            Back.Enabled = !face;
    }
}
