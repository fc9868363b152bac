using System.Text.Json.Nodes;
using AssetGen.Drawing;

namespace AssetGen.Output;

/// <summary>
/// Writes one picture as its own PNG with a <c>.sprite.json</c> beside it (image, size, pivot, pixels per
/// unit and, for sliced pictures, the border). Used for the built-in scene pictures.
/// </summary>
public static class SpriteWriter
{
    /// <summary>Writes <c>{stem}.png</c> and <c>{stem}.sprite.json</c>; returns the description's path.</summary>
    public static string Write(AssetTree tree, string stem, SpriteImage sprite)
    {
        var imageName = Path.GetFileName(stem) + ".png";
        tree.Write(stem + ".png", PngFile.Encode(sprite.Bitmap));
        var obj = new JsonObject
        {
            ["image"] = imageName,
            ["w"] = sprite.Bitmap.Width,
            ["h"] = sprite.Bitmap.Height,
            ["pivot"] = Json.Array(sprite.PivotX, sprite.PivotY),
            ["ppu"] = sprite.PixelsPerUnit,
        };
        if (sprite.Border is { } b)
            obj["border"] = new JsonArray(b[0], b[1], b[2], b[3]);
        var jsonPath = stem + ".sprite.json";
        tree.WriteJson(jsonPath, obj);
        return jsonPath;
    }
}
