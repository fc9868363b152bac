using System.Numerics;
using Platform.Core;

namespace MemoryGame.Tutorial;

/// <summary>
/// The speech cloud's picture as the overlay lays it out, in the units of its own rectangle before the
/// steps scale and mirror it (origin at the centre, y up). The picture is drawn by the asset generator
/// (tools/assetgen, the tutorial's sprites) to these figures: a body that holds every step's text and Next
/// button, and a tail at the bottom left, which the mirroring turns to the bottom right. The tail is long
/// enough to reach from the menu's cloud places down to the mode button each describes, and in the
/// scripted games it ends behind the speaker, which is drawn over it.
/// </summary>
public static class CloudPicture
{
    public static readonly Vector2 Size = new(880f, 640f);

    /// <summary>The body without the tail: what must not lie on a lifted control or a caption.</summary>
    public static readonly RectF Body = new(-406f, -206f, 812f, 474f);

    /// <summary>The tail's tip.</summary>
    public static readonly Vector2 TailTip = new(-380f, -300f);
}
