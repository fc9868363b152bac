using System.Numerics;
using Platform.Assets;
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

    /// <summary>
    /// Puts a card on the table at <paramref name="position"/>, <paramref name="height"/> world units tall,
    /// with its face and, when given, its back.
    /// </summary>
    public static TurningCard Lay(Scene scene, string name, Sprite face, Sprite? back, Vector3 position, float height,
        float angle, float degreesPerSecond)
    {
        var o = scene.CreateObject(name);
        o.Placement.LocalPosition = position;
        float scale = height / (face.PixelRect.Height / face.PixelsPerUnit);
        o.Placement.LocalScale = new Vector3(scale, scale, 1f);
        var faceVisual = o.Add<SpriteVisual>();
        faceVisual.Sprite = face;
        // Past a half turn the quad shows its mirror image; the face is drawn mirrored back.
        faceVisual.FlipX = true;
        SpriteVisual? backVisual = null;
        if (back != null)
        {
            backVisual = o.Add<SpriteVisual>();
            backVisual.Sprite = back;
        }
        var card = o.Add<TurningCard>();
        card.Face = faceVisual;
        card.Back = backVisual;
        card.Angle = angle;
        card.DegreesPerSecond = degreesPerSecond;
        return card;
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
