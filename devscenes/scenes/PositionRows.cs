using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Turns one row of positions into one scenario per position, in the row's order.</summary>
internal static class PositionRows
{
    public static void Each(this Vector2[] positions, Func<Vector2, Scenario> make, List<Scenario> into)
    {
        foreach (var p in positions)
            into.Add(make(p));
    }
}
