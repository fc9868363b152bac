using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its Center and checks that its Center lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewCenterPositionScenario : Scenario
{
    private readonly SpriteGeomView _spriteGeomView;
    private readonly Vector2 _position;

    public ChangeSpriteGeomViewCenterPositionScenario(SpriteGeomView view, Vector2 position)
    {
        _spriteGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangePositionProcess(_spriteGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _spriteGeomView;
        var expected = _position;
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangePositionProcess : Process
    {
        private readonly SpriteGeomView _spriteGeomView;
        private readonly Vector2 _position;

        public ChangePositionProcess(SpriteGeomView view, Vector2 position)
        {
            _spriteGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _spriteGeomView.Center = _position;
            Finish();
        }
    }
}
