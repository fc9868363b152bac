/*
 * Paints the stretchable interface pieces and a few plain or full-screen fills. All yields them
 * lazily, and helpers such as Panel, Pill and Track turn a name and colours into a SpriteImage.
 * Where a Border is passed, its four numbers mark the edge strips that hold the corners, so it has
 * to be revisited whenever a radius, margin or bitmap size changes. Pictures without a Border are
 * the knob, the separator and the two backgrounds. There is no instance state.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Pictures meant to be stretched: panels, buttons, bars, pills and frames, each with a slice border
/// so corners keep their shape at any size; plus the plain fills (veil, fade, white) and the backdrop.
/// </summary>
public static class PanelSprites
{
    private const float PPU = 100f;

    public static IEnumerable<SpriteImage> All()
    {
        yield return Panel("panel", 128, Palette.Paper, Palette.Edge);
        yield return Panel("panel_dark", 128, new SKColor(0x37, 0x47, 0x4F), new SKColor(0x26, 0x32, 0x38));
        yield return Panel("stat_panel", 96, SKColors.White.WithAlpha(235), Palette.Edge);
        yield return Panel("best_panel", 96, new SKColor(0xFF, 0xF8, 0xE1), Palette.Gold);
        yield return Panel("result_panel", 128, Palette.Paper, Palette.Gold);
        foreach (var (name, color) in Buttons)
            yield return Button(name, color);
        yield return Pill("score_positive", Palette.Green);
        yield return Pill("score_negative", Palette.Red);
        // The only pill with a second colour, which selects the gradient branch in Pill.
        yield return Pill("timer_bar", new SKColor(0x7C, 0xB3, 0x42), SKColors.Yellow);
        yield return Track("timer_track");
        yield return Track("slider_track");
        yield return Pill("slider_fill", Palette.Blue);
        yield return Knob();
        yield return Frame();
        yield return Separator();
        yield return Plain("veil", SKColors.Black.WithAlpha(150));
        yield return Plain("white", SKColors.White);
        yield return Fade();
        yield return Backdrop();
    }

    /// <summary>
    /// Each name here becomes the sprite's name, so adding a pair is enough to get another button
    /// out of All.
    /// </summary>
    public static readonly (string Name, SKColor Color)[] Buttons =
    [
        ("button_green", Palette.Green), ("button_blue", Palette.Blue), ("button_orange", Palette.Orange),
        ("button_red", Palette.Red), ("button_grey", Palette.Grey), ("button_purple", Palette.Purple),
    ];

    private static SpriteImage Panel(string name, int size, SKColor fill, SKColor edge)
    {
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // Measures are shares of the side, so 96 and 128 pixel panels look alike. At 128 the
            // margin is 10.24 and the radius 28.16.
            float pad = size * 0.08f, r = size * 0.22f;
            // Shifted up a little, with a margin of 0.8 pad above and 1.2 pad below, to make room
            // for the shadow.
            var rect = new SKRect(pad, pad * 0.8f, size - pad, size - pad * 1.2f);
            Shapes.Shadow(c, rect, r, size * 0.03f, size * 0.02f);
            using (var body = Shapes.Fill(fill))
                c.DrawRoundRect(rect, r, r, body);
            using var rim = Shapes.Stroke(edge, size * 0.03f);
            // Inset by half the stroke's width, so the rim's outer edge lies flush with the body
            // instead of spilling over it.
            c.DrawRoundRect(Shapes.Inset(rect, size * 0.015f), r, r, rim);
        }
        // Rounded down: 51 for a side of 128, 38 for 96. At 0.4 of the side it clears the margin
        // plus the radius, at most 0.316, so the curves stay out of the stretched middle.
        int b = (int)(size * 0.4f);
        return new SpriteImage(name, bmp, PPU, Border: [b, b, b, b]);
    }

    private static SpriteImage Button(string name, SKColor color)
    {
        const int w = 192, h = 96;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            var rect = new SKRect(6, 4, w - 6, h - 10);
            Shapes.Shadow(c, rect, 30, 3, 4);
            Shapes.Glossy(c, rect, 30, color);
        }
        // The lowest corner curve needs 10 + 30 = 40 pixels, exactly the border. Of the 96 rows,
        // 16 are left to stretch.
        return new SpriteImage(name, bmp, PPU, Border: [40, 40, 40, 40]);
    }

    /// <summary>
    /// Without a light colour the pill gets the usual glossy look; with one it runs from a
    /// half-and-half mix at the top to the plain colour at the bottom.
    /// </summary>
    private static SpriteImage Pill(string name, SKColor color, SKColor? light = null)
    {
        const int w = 96, h = 48;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            var rect = new SKRect(2, 2, w - 2, h - 2);
            if (light is { } l)
            {
                using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [Shapes.Mix(l, color, 0.5f), color], SKShaderTileMode.Clamp) };
                c.DrawRoundRect(rect, 22, 22, body);
                using var gloss = Shapes.Fill(SKColors.White.WithAlpha(80));
                // A highlight on the upper part only, from y 6 to 21.6, kept 14 pixels away from
                // the round ends.
                c.DrawRoundRect(new SKRect(14, 6, w - 14, h * 0.45f), 8, 8, gloss);
            }
            else
            {
                Shapes.Glossy(c, rect, 22, color);
            }
        }
        // Leaves 2 of the 48 rows and 50 of the 96 columns to stretch.
        return new SpriteImage(name, bmp, PPU, Border: [23, 23, 23, 23]);
    }

    private static SpriteImage Track(string name)
    {
        const int w = 96, h = 48;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            // Same size, rectangle, radius and border as Pill, so a fill laid over its track has
            // the same outline.
            var rect = new SKRect(2, 2, w - 2, h - 2);
            using (var body = Shapes.Fill(new SKColor(0, 0, 0, 90)))
                c.DrawRoundRect(rect, 22, 22, body);
            using var inner = Shapes.Stroke(SKColors.White.WithAlpha(120), 2);
            // One pixel in, half the line's width, with the radius reduced by the same amount so
            // the line follows the edge.
            c.DrawRoundRect(Shapes.Inset(rect, 1), 21, 21, inner);
        }
        return new SpriteImage(name, bmp, PPU, Border: [23, 23, 23, 23]);
    }

    /// <summary>A white knob with a blue rim and a shadow, so it shows on a white panel as well as on the blue fill.</summary>
    private static SpriteImage Knob()
    {
        var bmp = Shapes.Canvas(64, 64, out var c);
        using (c)
        using (var dot = Shapes.Fill(Palette.Blue))
        using (var rim = Shapes.Stroke(Palette.Blue, 5))
        {
            // Centred at y 31 rather than 32: 2 pixels stay free above and 4 below, where the
            // shadow falls.
            Shapes.Disc(c, 32, 31, 29, SKColors.White);
            // The 5 pixel line covers radii 22 to 27, leaving a thin white ring outside it up to
            // 29.
            c.DrawCircle(32, 31, 24.5f, rim);
            c.DrawCircle(32, 31, 10, dot);
        }
        return new SpriteImage("slider_knob", bmp, PPU);
    }

    /// <summary>The outline around a group tile; the selected tile's shine runs inside it.</summary>
    private static SpriteImage Frame()
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            var rect = new SKRect(5, 5, size - 5, size - 5);
            // Stroked, not filled, so the middle stays empty and the tile shows through. The
            // blurred gold line is wider than the white one drawn over it and shows on both sides.
            using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Gold.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
                c.DrawRoundRect(rect, 26, 26, glow);
            using var line = Shapes.Stroke(SKColors.White, 6);
            c.DrawRoundRect(rect, 26, 26, line);
        }
        // The corners end at 5 + 26 = 31 pixels; the border of 44 adds room for the line and its
        // glow.
        return new SpriteImage("tile_frame", bmp, PPU, Border: [44, 44, 44, 44]);
    }

    private static SpriteImage Separator()
    {
        const int w = 512, h = 12;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        using (var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [Palette.Edge.WithAlpha(0), Palette.Edge, Palette.Edge, Palette.Edge.WithAlpha(0)], [0f, 0.2f, 0.8f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRoundRect(new SKRect(0, 3, w, h - 3), 3, 3, paint);
        return new SpriteImage("separator", bmp, PPU);
    }

    private static SpriteImage Plain(string name, SKColor color)
    {
        var bmp = PngFile.NewBitmap(8, 8);
        // Sets each pixel directly, alpha included, so no canvas or blending is involved. One flat
        // colour needs no more than 8 by 8 pixels to stretch.
        bmp.Erase(color);
        return new SpriteImage(name, bmp, PPU, Border: [2, 2, 2, 2]);
    }

    /// <summary>The loading screen's background: deep blue, lighter in the middle.</summary>
    private static SpriteImage Fade()
    {
        const int w = 320, h = 180;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        using (var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w * 0.6f,
                [new SKColor(0x39, 0x49, 0xAB), Palette.Night], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, w, h, paint);
        return new SpriteImage("fade", bmp, PPU);
    }

    /// <summary>The screens' backdrop: a calm sky gradient with faint scattered card shapes.</summary>
    private static SpriteImage Backdrop()
    {
        const int w = 960, h = 540;
        var bmp = Shapes.Canvas(w, h, out var c);
        using (c)
        {
            using (var sky = Shapes.Vertical(new SKColor(0x81, 0xD4, 0xFA), new SKColor(0x3F, 0x51, 0xB5), 0, h))
                c.DrawRect(0, 0, w, h, sky);
            // A fixed seed scatters the cards the same way on each run, so regenerating does not
            // change the picture. The sequence is consumed in order x, y, size, angle; adding or
            // moving a call rearranges all the cards after it.
            var random = new Random(1234);
            // Very faint, and overlapping cards add up to slightly brighter patches.
            using var card = Shapes.Fill(SKColors.White.WithAlpha(22));
            for (int i = 0; i < 40; i++)
            {
                // Next excludes its upper bound, so s runs from 30 to 79. The point is the card's
                // centre, so cards near an edge are cut off by it.
                float x = random.Next(w), y = random.Next(h), s = 30 + random.Next(50);
                c.Save();
                // Turns the card about its own centre by -30 to 29 degrees.
                c.RotateDegrees(random.Next(-30, 30), x, y);
                c.DrawRoundRect(new SKRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2), s * 0.15f, s * 0.15f, card);
                c.Restore();
            }
        }
        return new SpriteImage("background", bmp, PPU);
    }
}
