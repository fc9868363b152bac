using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its Center and checks that its Center lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewCenterPositionScenario : AnchorScenario<SpriteGeomView>
{
    public ChangeSpriteGeomViewCenterPositionScenario(SpriteGeomView view, Vector2 position)
        : base(view, position)
    {
    }

    protected override Process CreateScenarioProcess() => new ChangePositionProcess(View, Position);

    protected override (Vector2 Expected, Vector2 Actual) Measure() => (Position, View.Center);

    public class ChangePositionProcess(SpriteGeomView view, Vector2 position)
        : AnchorMoveProcess(view, position, static (v, p) => v.Center = p);
}
