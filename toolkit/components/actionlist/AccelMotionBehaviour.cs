using Brem.BremLib;
using LibVector2 = Brem.BremLib.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A new element overshoots its place by 25 units along x and settles back (0.5 s + 0.25 s); the other
/// flights are the default's. The overshoot is always to the right, whatever the direction of flight.
/// </summary>
public class AccelMotionBehaviour : ActionListView.IMotionBehaviour
{
    private static readonly ActionListView.DefaultMotionBehaviour _Default = new();

    public Motion? Get(ActionListView.MotionType motionType, LibVector2 startPosition, LibVector2 finishPosition)
    {
        if (motionType != ActionListView.MotionType.ToList)
            return _Default.Get(motionType, startPosition, finishPosition);
        var beyond = finishPosition + new LibVector2(25f, 0f);
        var motion = new CombineMotion();
        motion.AddMotion(new AccelMotion(new AccelMotion.ArgsSet2(startPosition, beyond, LibVector2.zero, 0.5f, null)));
        motion.AddMotion(new AccelMotion(new AccelMotion.ArgsSet2(beyond, finishPosition, LibVector2.zero, 0.25f, null)));
        return motion;
    }
}
