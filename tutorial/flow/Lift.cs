using System.Numerics;
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The moves by which the outer flow lifts real controls onto the overlay and puts them back.</summary>
internal static class Lift
{
    /// <summary>Moves a view under a new scene parent, keeping its place on screen.</summary>
    public static void Reparent(View view, SceneObject parent) => view.Object.SetParent(parent, true);

    public static RectGeomView Geom(SceneComponent control) =>
        control.Object.Get<RectGeomView>() ?? throw new InvalidOperationException($"'{control.Object.Name}' has no RectGeomView to lift.");

    public static void PutBack(RectGeomView view, SceneObject? parent, Vector2 centre, int siblingIndex)
    {
        view.Object.SetParent(parent, true);
        view.Center = centre;
        // Its old place among its siblings too, so the screen draws it in the same order as before.
        view.Object.SetSiblingIndex(siblingIndex);
    }
}
