using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its BottomLeft and checks that its Center lies where the view's size puts it.</summary>
public class ChangeGeomViewBottomLeftCheckCenterScenario : Scenario
{
    private readonly RectGeomView _rectGeomView;
    private readonly Vector2 _position;

    public ChangeGeomViewBottomLeftCheckCenterScenario(RectGeomView view, Vector2 position)
    {
        _rectGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeBottomLeftProcess(_rectGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _rectGeomView;
        var h = AnchorCheck.HalfSize(view);
        var expected = view.BottomLeft + new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeBottomLeftProcess : Process
    {
        private readonly RectGeomView _rectGeomView;
        private readonly Vector2 _position;

        public ChangeBottomLeftProcess(RectGeomView view, Vector2 position)
        {
            _rectGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _rectGeomView.BottomLeft = _position;
            Finish();
        }
    }
}
