/*
 * Checks that a RectGeomView's bottom left corner follows its centre. The nested process moves the
 * shared view and finishes at once, after which the finish handler works out the corner from the
 * requested centre and half the size, and fires the verdict.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its Center and checks that its BottomLeft lies where the view's size puts it.</summary>
public class ChangeGeomViewCenterCheckLeftBottomScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewCenterCheckLeftBottomScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeLeftBottomProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        // With a requested centre of (3, 2) and a size of 4 by 2, the corner must be (1, 1).
        var expected = _position - new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.BottomLeft));
    }

    /// <summary>
    /// Sets Center, although its name speaks of the left bottom; that corner is what the scenario
    /// measures afterwards.
    /// </summary>
    public class ChangeLeftBottomProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeLeftBottomProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _rectGeomView.Center = _position;
            Finish();
        }
    }
}
