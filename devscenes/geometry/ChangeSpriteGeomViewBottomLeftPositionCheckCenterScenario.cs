/*
 * Checks that a SpriteGeomView's centre is right after its bottom left corner is set. The nested
 * process sets the corner and finishes in its start; the finish handler then adds half the
 * sprite's world size to the requested corner and compares the result with the reported centre.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its BottomLeft and checks that its Center lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewBottomLeftPositionCheckCenterScenario : Scenario
{
    private readonly SpriteGeomView _spriteGeomView;
    private readonly Vector2 _position;

    public ChangeSpriteGeomViewBottomLeftPositionCheckCenterScenario(SpriteGeomView view, Vector2 position)
    {
        _spriteGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeBottomLeftProcess(_spriteGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _spriteGeomView;
        var h = AnchorCheck.HalfSize(view);
        // Half the size is in world units: 200 by 100 pixels at 100 pixels per unit give (1, 0.5),
        // so a corner at (2, 2) expects a centre of (3, 2.5).
        var expected = _position + new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeBottomLeftProcess : Process
    {
        private readonly SpriteGeomView _spriteGeomView;
        private readonly Vector2 _position;

        public ChangeBottomLeftProcess(SpriteGeomView view, Vector2 position)
        {
            _spriteGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _spriteGeomView.BottomLeft = _position;
            Finish();
        }
    }
}
