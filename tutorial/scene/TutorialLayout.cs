using System.Numerics;

namespace MemoryGame.Tutorial;

/// <summary>
/// Where the game scene put what the overlay points at, in the overlay's UI units (1920×1080, origin at
/// the centre): the card field's centre and scale, the top bar's timer, the first hint button and the
/// first player's points.
/// </summary>
public sealed record TutorialLayout(float UnitsPerWorld, Vector2 FieldCentre, Vector2 TimerCentre, Vector2 HintCentre, Vector2 PointsCentre)
{
    /// <summary>A camera 10 world units high, the field at the origin (the game's own test scenes).</summary>
    public static TutorialLayout Default { get; } = new(108f, Vector2.Zero, new Vector2(0f, 500f), new Vector2(820f, 260f), new Vector2(-760f, 330f));

    /// <summary>The game scene: a camera 7.2 world units high, the field at the origin, the top bar at 490.</summary>
    public static TutorialLayout GameScene { get; } = new(150f, Vector2.Zero, new Vector2(0f, 490f), new Vector2(830f, 300f), new Vector2(-755f, 345f));
}
