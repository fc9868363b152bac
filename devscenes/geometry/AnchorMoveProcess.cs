using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// Sets one anchor of a view and finishes inside its own start, so the scenario that added it has its
/// verdict before adding returns and the next scenario runs nested in that report.
/// </summary>
public abstract class AnchorMoveProcess : Process
{
    private readonly IGeomView _view;
    private readonly Vector2 _position;
    private readonly Action<IGeomView, Vector2> _move;

    protected AnchorMoveProcess(IGeomView view, Vector2 position, Action<IGeomView, Vector2> move)
    {
        _view = view;
        _position = position;
        _move = move;
    }

    protected override void DoStart()
    {
        base.DoStart();
        _move(_view, _position);
        Finish();
    }
}
