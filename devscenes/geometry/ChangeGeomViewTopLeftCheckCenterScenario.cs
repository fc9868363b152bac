using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its TopLeft and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewTopLeftCheckCenterScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewTopLeftCheckCenterScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeTopLeftProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        var expected = view.TopLeft + new Vector2(h.X, -h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeTopLeftProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeTopLeftProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _rectGeomView.TopLeft = _position;
            Finish();
        }
    }
}
