using System.Numerics;

namespace MemoryGame.Tutorial;

/// <summary>
/// Where the game scene put what the overlay points at, in the overlay's UI units (1920×1080, origin at
/// the centre): the card field's centre and scale, the top bar's timer, the first hint button, the
/// first player's points, and the centre of the row of mode start buttons (they keep their place in
/// that row when lifted, so the lifting anchor lies where the row lies).
/// </summary>
public sealed record TutorialLayout(float UnitsPerWorld, Vector2 FieldCentre, Vector2 TimerCentre, Vector2 HintCentre, Vector2 PointsCentre, Vector2 ModeButtonsCentre)
{
    /// <summary>A camera 10 world units high, the field at the origin (the game's own test scenes).</summary>
    public static TutorialLayout Default { get; } = new(108f, Vector2.Zero, new Vector2(0f, 500f), new Vector2(820f, 260f), new Vector2(-760f, 330f), Vector2.Zero);

    /// <summary>
    /// The game scene: the top bar at 490, the mode buttons' row at (-9, 125) under the band where the
    /// descriptions' clouds sit. During the scripted games the
    /// camera shows the 4 by 4 field at 125 units per world unit with the world's origin at (-205, -266.25),
    /// so the field lies in x -492..82 and y -522..52 of the interface, below every cloud place (the lowest
    /// cloud edge of the scripts is at 74) and beside both speaker places (x 112 and more on the right, up to
    /// -148 on the left, above -92).
    /// </summary>
    public static TutorialLayout GameScene { get; } = new(125f, new Vector2(-205f, -266.25f), new Vector2(0f, 490f), new Vector2(830f, 300f), new Vector2(-755f, 345f), new Vector2(-9f, 125f));
}
