using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// What every anchor scenario shares: the view it moves, the position it moves it to, and the verdict
/// once the move is done. A member says only which anchor it sets (its nested process) and what it measures.
/// </summary>
public abstract class AnchorScenario<TView> : Scenario where TView : GeomView
{
    protected AnchorScenario(TView view, Vector2 position)
    {
        View = view;
        Position = position;
    }

    protected TView View { get; }

    protected Vector2 Position { get; }

    /// <summary>The point the anchor should be at and the anchor as the view reports it, both read after the move.</summary>
    protected abstract (Vector2 Expected, Vector2 Actual) Measure();

    protected sealed override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
        var (expected, actual) = Measure();
        FireResultEvent(AnchorCheck.IsClose(expected, actual));
    }
}
