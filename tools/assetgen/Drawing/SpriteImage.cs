using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>
/// A drawn picture with the facts a sprite needs: pivot as a fraction of its size, pixels per world unit,
/// and for sliced pictures the border widths (left, bottom, right, top) in pixels that must not stretch.
/// </summary>
public sealed record SpriteImage(string Name, SKBitmap Bitmap, float PixelsPerUnit, float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null);
