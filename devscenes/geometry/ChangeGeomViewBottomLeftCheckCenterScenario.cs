using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its BottomLeft and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewBottomLeftCheckCenterScenario : AnchorScenario<RectGeomView>
{
    public ChangeGeomViewBottomLeftCheckCenterScenario(RectGeomView view, Vector2 position)
        : base(view, position)
    {
    }

    protected override Process CreateScenarioProcess() => new ChangeBottomLeftProcess(View, Position);

    protected override (Vector2 Expected, Vector2 Actual) Measure()
    {
        var h = AnchorCheck.HalfSize(View);
        return (View.BottomLeft + new Vector2(h.X, h.Y), View.Center);
    }

    public class ChangeBottomLeftProcess(RectGeomView view, Vector2 position)
        : AnchorMoveProcess(view, position, static (v, p) => v.BottomLeft = p);
}
