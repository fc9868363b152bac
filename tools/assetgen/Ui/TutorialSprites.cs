using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>The tutorial's pictures (the owl who speaks, its speech cloud, pointing hands) and the cursor.</summary>
public sealed class TutorialSprites
{
    private const float PPU = 100f;
    private const int OWL = 0x1F989;
    private const int CAP = 0x1F393;

    private readonly EmojiPainter _emoji;

    public TutorialSprites(EmojiPainter emoji) => _emoji = emoji;

    public IEnumerable<SpriteImage> All()
    {
        yield return Speaker("speaker_0", 300, 300, 0x1F4A1);
        yield return Speaker("speaker_1", 300, 290, CAP);
        yield return Cloud();
        yield return Halo();
        yield return Pointer("pointer_down", 0x1F447);
        yield return Pointer("pointer_up", 0x1F446);
        yield return Pointer("pointer_left", 0x1F448);
        yield return Pointer("pointer_right", 0x1F449);
        yield return Cursor();
    }

    /// <summary>
    /// The owl on a round stage, with a small token: a bulb (explaining) beside its head, or a mortarboard
    /// (teaching) on it. The cap sits on the middle line, so the picture mirrored for the other side still
    /// wears it on the head.
    /// </summary>
    private SpriteImage Speaker(string name, int w, int h, int token)
    {
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            float r = Math.Min(w, h) * 0.46f;
            Shapes.Disc(c, w / 2f, h / 2f, r, new SKColor(0xFF, 0xE0, 0xB2));
            _emoji.Draw(c, OWL, w / 2f, h * 0.54f, r * 1.35f);
            if (token == CAP)
                _emoji.Draw(c, token, w / 2f, h * 0.54f - r * 0.55f, r * 0.62f);
            else
                _emoji.Draw(c, token, w * 0.8f, h * 0.18f, r * 0.5f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>
    /// A white speech cloud with a long tail at the bottom left; the text goes in its middle. The game
    /// mirrors it for a speaker on the other side. Drawn at the size of the overlay's cloud rectangle, to
    /// the figures the tutorial lays out by (its cloud picture: 880 by 640, the body within 406 of the
    /// centre sideways and from 268 above to 206 below it, the tail's tip 380 left of and 300 below the
    /// centre), so the tail reaches the mode button each description names.
    /// </summary>
    private static SpriteImage Cloud()
    {
        const int w = 880, h = 640;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            // The body's bumps, laid out on a 640 by 420 grid and stretched to the rectangle around its centre.
            var grid = SKMatrix.CreateScaleTranslation(1.375f, 1.2857f, w / 2f - 320f * 1.375f, h / 2f - 210f * 1.2857f);
            using var path = new SKPath();
            path.AddRoundRect(new SKRect(70, 90, 640 - 70, 320), 80, 80);
            foreach (var (x, y, r) in new[]
            {
                (150f, 100f, 70f), (270f, 80f, 78f), (400f, 84f, 76f), (515f, 110f, 64f), (88f, 195f, 62f),
                (555f, 205f, 60f), (165f, 290f, 60f), (300f, 305f, 64f), (440f, 300f, 62f), (540f, 270f, 55f),
            })
                path.AddCircle(x, y, r);
            using var bumps = path.Simplify() ?? path;
            bumps.Transform(grid);
            // The tail leaves the body's lower left and curves down to its tip at (60, 620).
            using var tail = new SKPath();
            tail.MoveTo(160, 440);
            tail.QuadTo(125, 560, 60, 620);
            tail.QuadTo(200, 560, 290, 460);
            tail.Close();
            using var whole = bumps.Op(tail, SKPathOp.Union) ?? bumps;
            using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            {
                c.Save();
                c.Translate(0, 6);
                c.DrawPath(whole, shadow);
                c.Restore();
            }
            using (var fill = Shapes.Fill(SKColors.White))
                c.DrawPath(whole, fill);
            using var rim = Shapes.Stroke(new SKColor(0x90, 0xCA, 0xF9), 6);
            c.DrawPath(whole, rim);
        }
        return new SpriteImage("cloud", bmp, PPU);
    }

    /// <summary>
    /// A soft dark pill that fades out at its edges, laid behind a hint's words where the caption it stands
    /// in for is dark ink on a veiled panel: the words are drawn light on it.
    /// </summary>
    private static SpriteImage Halo()
    {
        const int w = 320, h = 120;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x10, 0x18, 0x30, 200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
            c.DrawRoundRect(new SKRect(30, 26, w - 30, h - 26), 34, 34, paint);
        }
        return new SpriteImage("halo", bmp, PPU);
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
