/*
 * Checks that a SpriteGeomView's centre is right after its top right corner is set. The nested
 * process assigns the corner and finishes in its start; the finish handler then compares the
 * reported centre with the one expected from the requested corner, and fires the verdict.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its TopRight and checks that its Center lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewTopRightPositionCheckCenterScenario : Scenario
{
    private readonly SpriteGeomView _spriteGeomView;
    private readonly Vector2 _position;

    public ChangeSpriteGeomViewTopRightPositionCheckCenterScenario(SpriteGeomView view, Vector2 position)
    {
        _spriteGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeTopRightProcess(_spriteGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _spriteGeomView;
        // Without a sprite the pixels per unit count as 0, so the division gives infinity or NaN
        // and the comparison below comes out false.
        var h = AnchorCheck.HalfSize(view);
        // With half sizes of (1, 0.5), a corner at (2, 2) expects a centre of (1, 1.5).
        var expected = _position - new Vector2(h.X, h.Y);
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeTopRightProcess : Process
    {
        private readonly SpriteGeomView _spriteGeomView;
        private readonly Vector2 _position;

        public ChangeTopRightProcess(SpriteGeomView view, Vector2 position)
        {
            _spriteGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _spriteGeomView.TopRight = _position;
            Finish();
        }
    }
}
