using System.Numerics;
using Platform.Assets;
using Platform.SceneGraph;

namespace App.Showcase;

/// <summary>Replaces the system pointer with the game's cursor picture once the catalog delivers it.</summary>
public static class SoftwareCursor
{
    public const string Address = "UI/cursor";

    /// <summary>Asks for the cursor; without one in the catalog the system pointer stays.</summary>
    public static void Install(Scene scene)
    {
        var catalog = scene.Services.Catalog;
        if (!catalog.Entries.Any(e => e.Address == Address))
            return;
        catalog.LoadOne<Sprite>(Address).Completed += r =>
        {
            if (r.Result is not { } sprite)
                return;
            // The picture's tip is its top-left pixel, the hot spot.
            scene.Cursor.SetSoftwareCursor(sprite.Texture, Vector2.Zero);
            scene.Cursor.HideSystemCursor();
        };
    }
}
