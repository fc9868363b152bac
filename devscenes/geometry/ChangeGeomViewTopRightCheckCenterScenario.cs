/*
 * Checks that a RectGeomView's centre agrees with its top right corner after that corner is set.
 * The nested process does the move and finishes in its start, and the scenario's finish handler
 * measures the view and fires the verdict.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its TopRight and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewTopRightCheckCenterScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewTopRightCheckCenterScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeTopRightProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        // Starts from the corner the view reports after the move, not from _position. A corner at
        // (5, 3) and a size of 4 by 2 put the centre at (3, 2).
        var expected = view.TopRight - new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeTopRightProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeTopRightProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            // Has to come before Finish, since the verdict is taken from the view's state at that
            // point.
            _rectGeomView.TopRight = _position;
            Finish();
        }
    }
}
