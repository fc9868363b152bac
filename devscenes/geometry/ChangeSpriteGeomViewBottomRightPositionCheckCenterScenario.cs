/*
 * Checks that a SpriteGeomView's centre is right after its bottom right corner is set. The process
 * made by CreateScenarioProcess moves the view and finishes in its start, which brings control to
 * the finish handler for the comparison and the verdict.
 */
using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Moves the view by its BottomRight and checks that its Center lies where the view's size puts it.</summary>
public class ChangeSpriteGeomViewBottomRightPositionCheckCenterScenario : Scenario
{
    private readonly SpriteGeomView _spriteGeomView;
    private readonly Vector2 _position;

    public ChangeSpriteGeomViewBottomRightPositionCheckCenterScenario(SpriteGeomView view, Vector2 position)
    {
        _spriteGeomView = view;
        _position = position;
    }

    protected override Process CreateScenarioProcess() => new ChangeBottomRightProcess(_spriteGeomView, _position);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var view = _spriteGeomView;
        var h = AnchorCheck.HalfSize(view);
        // The centre lies left of and above this corner, hence the mixed signs. With half sizes of
        // (1, 0.5), a corner at (2, 2) expects (1, 2.5).
        var expected = _position + new Vector2(-h.X, h.Y);
        // Passes only if the two points are less than 1e-5 apart, so an exact match is not
        // required.
        FireResultEvent(AnchorCheck.IsClose(expected, view.Center));
    }

    public class ChangeBottomRightProcess : Process
    {
        private readonly SpriteGeomView _spriteGeomView;
        private readonly Vector2 _position;

        public ChangeBottomRightProcess(SpriteGeomView view, Vector2 position)
        {
            _spriteGeomView = view;
            _position = position;
        }

        protected override void DoStart()
        {
            base.DoStart();
            _spriteGeomView.BottomRight = _position;
            Finish();
        }
    }
}
