using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its Center and checks that its TopRight lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewCenterPositionCheckRightTopScenario : AnchorScenario<SpriteGeomView>
{
    public ChangeSpriteGeomViewCenterPositionCheckRightTopScenario(SpriteGeomView view, Vector2 position)
        : base(view, position)
    {
    }

    protected override Process CreateScenarioProcess() => new ChangePositionProcess(View, Position);

    protected override (Vector2 Expected, Vector2 Actual) Measure()
    {
        var h = AnchorCheck.HalfSize(View);
        return (Position + new Vector2(h.X, h.Y), View.TopRight);
    }

    public class ChangePositionProcess(SpriteGeomView view, Vector2 position)
        : AnchorMoveProcess(view, position, static (v, p) => v.Center = p);
}
