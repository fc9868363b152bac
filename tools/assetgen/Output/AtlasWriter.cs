/*
 * Places sprites in the order given, left to right in rows, then draws them on one sheet and
 * describes each rectangle in JSON. The same list of places feeds both the drawing and the
 * description, so the two cannot disagree. The sprites' bitmaps stay the caller's to dispose.
 */
using System.Text.Json.Nodes;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Output;

/// <summary>
/// Packs pictures row by row into one texture and writes it with its description. Sprite rectangles are
/// in texture pixels with the origin at the top left (PNG row order). A transparent gap keeps filtering
/// from bleeding a neighbour into a sprite's edge.
/// </summary>
public static class AtlasWriter
{
    private const int GAP = 2;

    /// <summary>Writes <c>{folder}/{fileStem}.png</c> and <c>.atlas.json</c>; returns the description's path.</summary>
    public static string Write(AssetTree tree, string folder, string fileStem, IReadOnlyList<SpriteImage> sprites)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
            if (!names.Add(s.Name))
                throw new InvalidOperationException($"atlas {fileStem}: sprite name '{s.Name}' used twice");

        // Each sprite is counted with its gap, in long so that large sheets do not overflow an
        // int.
        long area = sprites.Sum(s => (long)(s.Bitmap.Width + GAP) * (s.Bitmap.Height + GAP));
        int maxW = sprites.Max(s => s.Bitmap.Width + GAP);
        // Aims at a roughly square sheet, but never narrower than the widest sprite. Nine sprites
        // of 128 give 9 * 130 * 130 = 152100, so a row width of 390. An empty list has already
        // failed at Max.
        int rowWidth = Math.Max(maxW, (int)Math.Ceiling(Math.Sqrt(area)));

        var places = new List<(SpriteImage Sprite, int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach (var s in sprites)
        {
            // The gap after a row's last sprite is not counted. With a row width of 390 the third
            // 128 sprite ends at 388 and fits; the fourth would end at 518 and starts a new row at
            // y = 130.
            if (x > 0 && x + s.Bitmap.Width > rowWidth)
            {
                x = 0;
                y += rowHeight + GAP;
                rowHeight = 0;
            }
            places.Add((s, x, y));
            width = Math.Max(width, x + s.Bitmap.Width);
            rowHeight = Math.Max(rowHeight, s.Bitmap.Height);
            x += s.Bitmap.Width + GAP;
        }
        // Neither side has a trailing gap, so those nine sprites make a sheet of 388 by 388.
        int height = y + rowHeight;

        using var sheet = PngFile.NewBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        {
            foreach (var (s, px, py) in places)
                canvas.DrawBitmap(s.Bitmap, px, py);
        }

        // The description names the image without its folder, as both files are written side by
        // side.
        var imageName = fileStem + ".png";
        var list = new JsonArray();
        foreach (var (s, px, py) in places)
        {
            var obj = new JsonObject
            {
                ["name"] = s.Name,
                ["x"] = px,
                ["y"] = py,
                ["w"] = s.Bitmap.Width,
                ["h"] = s.Bitmap.Height,
                ["pivot"] = Json.Array(s.PivotX, s.PivotY),
                ["ppu"] = s.PixelsPerUnit,
            };
            // A border needs four values; sprites without one get no such key at all.
            if (s.Border is { } b)
                obj["border"] = new JsonArray(b[0], b[1], b[2], b[3]);
            list.Add(obj);
        }
        var description = new JsonObject
        {
            ["image"] = imageName,
            ["width"] = width,
            ["height"] = height,
            ["sprites"] = list,
        };
        tree.Write($"{folder}/{imageName}", PngFile.Encode(sheet));
        var jsonPath = $"{folder}/{fileStem}.atlas.json";
        tree.WriteJson(jsonPath, description);
        return jsonPath;
    }
}
