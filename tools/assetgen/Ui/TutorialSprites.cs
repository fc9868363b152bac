/*
 * Draws the tutorial's pictures and the mouse cursor, and wraps each in a SpriteImage. All yields
 * them one by one, drawing each on request, and leaves the bitmaps for the consumer to dispose.
 * Speaker and Pointer combine Skia shapes with emoji from the shared painter, while Cloud and
 * Cursor are built from paths alone and so are static. In each, the back layers, such as shadow or
 * glow, are painted first.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>The tutorial's pictures (the owl who speaks, its speech cloud, pointing hands) and the cursor.</summary>
public sealed class TutorialSprites
{
    private const float PPU = 100f;
    private const int OWL = 0x1F989;

    private readonly EmojiPainter _emoji;

    public TutorialSprites(EmojiPainter emoji) => _emoji = emoji;

    public IEnumerable<SpriteImage> All()
    {
        yield return Speaker("speaker_0", 300, 300, 0x1F4A1);
        yield return Speaker("speaker_1", 300, 290, 0x1F393);
        yield return Cloud();
        yield return Pointer("pointer_down", 0x1F447);
        yield return Pointer("pointer_up", 0x1F446);
        yield return Pointer("pointer_left", 0x1F448);
        yield return Pointer("pointer_right", 0x1F449);
        yield return Cursor();
    }

    /// <summary>The owl on a round stage, with a small token: a bulb (explaining) or a mortarboard (teaching).</summary>
    private SpriteImage Speaker(string name, int w, int h, int token)
    {
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            // The shorter side sets the radius so that the stage fits both ways: 300 by 290 gives
            // 133.4. The sizes of owl and token follow from it.
            float r = Math.Min(w, h) * 0.46f;
            Shapes.Disc(c, w / 2f, h / 2f, r, new SKColor(0xFF, 0xE0, 0xB2));
            _emoji.Draw(c, OWL, w / 2f, h * 0.54f, r * 1.35f);
            _emoji.Draw(c, token, w * 0.8f, h * 0.18f, r * 0.5f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>A white speech cloud with its tail at the bottom left; the text goes in its middle. The
    /// game mirrors it for a speaker on the other side.</summary>
    private static SpriteImage Cloud()
    {
        const int w = 640, h = 420;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            using var path = new SKPath();
            path.AddRoundRect(new SKRect(70, 90, w - 70, 320), 80, 80);
            // The circles overlap the rounded body and each other, and stick out past its edge to
            // form the bumps.
            foreach (var (x, y, r) in new[]
            {
                (150f, 100f, 70f), (270f, 80f, 78f), (400f, 84f, 76f), (515f, 110f, 64f), (88f, 195f, 62f),
                (555f, 205f, 60f), (165f, 290f, 60f), (300f, 305f, 64f), (440f, 300f, 62f), (540f, 270f, 55f),
            })
                path.AddCircle(x, y, r);
            using var tail = new SKPath();
            tail.MoveTo(140, 320);
            tail.LineTo(70, h - 12);
            tail.LineTo(235, 335);
            tail.Close();
            // Merges the body and circles into one outline; otherwise the rim would also trace the
            // arcs inside the cloud. Simplify gives null when it fails, and then the unmerged path
            // is used.
            using var bumps = path.Simplify() ?? path;
            // Joins the tail to the outline, so no rim line crosses the place where they meet. If
            // the union fails, the cloud is drawn without its tail.
            using var whole = bumps.Op(tail, SKPathOp.Union) ?? bumps;
            using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            {
                // Save and Restore limit the shift of 6 pixels to the shadow; without them the
                // fill and rim would move too.
                c.Save();
                c.Translate(0, 6);
                c.DrawPath(whole, shadow);
                c.Restore();
            }
            using (var fill = Shapes.Fill(SKColors.White))
                c.DrawPath(whole, fill);
            using var rim = Shapes.Stroke(new SKColor(0x90, 0xCA, 0xF9), 5);
            c.DrawPath(whole, rim);
        }
        return new SpriteImage("cloud", bmp, PPU);
    }

    private SpriteImage Pointer(string name, int emoji)
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // A blurred white disc behind the hand, which sets it off from whatever it is shown
            // over.
            using (var glow = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(160), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) })
                c.DrawCircle(size / 2f, size / 2f, size * 0.36f, glow);
            _emoji.Draw(c, emoji, size / 2f, size / 2f, size * 0.8f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>An arrow cursor whose tip is the image's top-left pixel, the hot spot.</summary>
    private static SpriteImage Cursor()
    {
        const int size = 48;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            using var path = new SKPath();
            // The tip stays 1.5 pixels from both edges because the rim reaches 1.1 pixels beyond
            // the path; closer in, it would be cut off.
            path.MoveTo(1.5f, 1.5f);
            path.LineTo(1.5f, 36);
            path.LineTo(10, 28);
            path.LineTo(16.5f, 42);
            path.LineTo(22.5f, 39);
            path.LineTo(16.5f, 26);
            path.LineTo(28, 26);
            path.Close();
            using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) })
            {
                c.Save();
                c.Translate(2, 2);
                c.DrawPath(path, shadow);
                c.Restore();
            }
            // The gradient ends at 42, the path's lowest point, so the full colour range falls
            // within the arrow.
            using (var fill = Shapes.Vertical(SKColors.White, new SKColor(0xE3, 0xF2, 0xFD), 0, 42))
                c.DrawPath(path, fill);
            using var rim = Shapes.Stroke(Palette.Ink, 2.2f);
            c.DrawPath(path, rim);
        }
        // The 0 and 1 anchor the sprite at its top left, where the tip is. Moving the tip in the
        // path means changing these as well.
        return new SpriteImage("cursor", bmp, PPU, 0f, 1f);
    }
}
