/*
 * Checks that a RectGeomView's top right corner follows its centre. CreateScenarioProcess supplies
 * a process that sets Center and finishes during its start; the finish handler then compares the
 * reported corner with one computed from the requested centre, and fires the result.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its Center and checks that its TopRight lies where the view's size puts it.</summary>
public class ChangeGeomViewCenterCheckRightTopScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewCenterCheckRightTopScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeCenterProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        // Y grows upwards, so the top right corner is the centre plus both halves: centre (3, 2)
        // and size 4 by 2 give (5, 3).
        var expected = _position + new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.TopRight));
    }

    public class ChangeCenterProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeCenterProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _rectGeomView.Center = _position;
            // Must follow the move, because finishing leads to the handler that measures the view.
            Finish();
        }
    }
}
