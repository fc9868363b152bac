/*
 * Checks one anchor pair of a RectGeomView. The nested process sets BottomRight and finishes
 * within its start; the finish handler then measures the view and reports the verdict through
 * FireResultEvent. Scenario and process share the same view, which is left at its new place.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its BottomRight and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewBottomRightCheckCenterScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewBottomRightCheckCenterScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeBottomRightProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        // The corner is read back from the view, so this tests that its corner and centre agree.
        // With a size of 4 by 2 and a corner at (5, 1), the centre must be (3, 2).
        var expected = view.BottomRight + new Vector2(-h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeBottomRightProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeBottomRightProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _rectGeomView.BottomRight = _position;
            Finish();
        }
    }
}
