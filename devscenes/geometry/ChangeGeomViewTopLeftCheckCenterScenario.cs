using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its TopLeft and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewTopLeftCheckCenterScenario : AnchorScenario<RectGeomView>
{
    public ChangeGeomViewTopLeftCheckCenterScenario(RectGeomView view, Vector2 position)
        : base(view, position)
    {
    }

    protected override Process CreateScenarioProcess() => new ChangeTopLeftProcess(View, Position);

    protected override (Vector2 Expected, Vector2 Actual) Measure()
    {
        var h = AnchorCheck.HalfSize(View);
        return (View.TopLeft + new Vector2(h.X, -h.Y), View.Center);
    }

    public class ChangeTopLeftProcess(RectGeomView view, Vector2 position)
        : AnchorMoveProcess(view, position, static (v, p) => v.TopLeft = p);
}
