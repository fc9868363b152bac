/*
 * Paints the round buttons and the white glyphs. All yields them lazily, one picture per request.
 * Toggle, InfoToggle, Language, Mode, ClassicMode and CloseButton each put their symbol on a disc
 * of the same size, while Glyph sets up a smaller canvas with a shadow layer and hands it to a
 * drawing method. Those methods work in fractions of the side length they are given, which is how
 * Cross can serve both a glyph and the close button. The emoji painter and the typeface belong to
 * the caller and must outlive the enumeration.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Round toggle buttons (music, sounds, info, each on and off), language buttons, mode buttons and the
/// white action glyphs that sit on the coloured buttons.
/// </summary>
public sealed class IconSprites
{
    /// <summary>
    /// Side of the round buttons only; Glyph has its own, smaller side.
    /// </summary>
    private const int SIZE = 128;
    private const float PPU = 100f;

    private readonly EmojiPainter _emoji;
    /// <summary>
    /// Used for the question mark and the language letters.
    /// </summary>
    private readonly SKTypeface _bold;

    public IconSprites(EmojiPainter emoji, SKTypeface bold)
    {
        _emoji = emoji;
        _bold = bold;
    }

    public IEnumerable<SpriteImage> All()
    {
        yield return Toggle("icon_music_on", Palette.Purple, 0x1F3B5, false);
        yield return Toggle("icon_music_off", Palette.Purple, 0x1F3B5, true);
        yield return Toggle("icon_sounds_on", Palette.Blue, 0x1F50A, false);
        // Sounds change their emoji between on and off; music keeps the same one and relies on the
        // slash.
        yield return Toggle("icon_sounds_off", Palette.Blue, 0x1F507, true);
        yield return InfoToggle("icon_info_on", false);
        yield return InfoToggle("icon_info_off", true);
        foreach (var (code, text) in new[] { ("en", "EN"), ("de", "DE"), ("ru", "RU"), ("es", "ES") })
            yield return Language("lang_" + code, text);
        yield return ClassicMode();
        yield return Mode("mode_challenge", Palette.Orange, 0x1F3C1);
        yield return Mode("mode_reveal", Palette.Purple, 0x1F440);
        yield return CloseButton();
        // Glyph expects a method taking a canvas and a side length. Arrow and Chevron also need a
        // direction, so they are wrapped in lambdas.
        yield return Glyph("icon_play", Play);
        yield return Glyph("icon_next", (c, s) => Arrow(c, s, false));
        yield return Glyph("icon_back", (c, s) => Arrow(c, s, true));
        yield return Glyph("icon_prev", (c, s) => Chevron(c, s, true));
        yield return Glyph("icon_forward", (c, s) => Chevron(c, s, false));
        yield return Glyph("icon_menu", Menu);
        yield return Glyph("icon_close", Cross);
        yield return Glyph("icon_check", Check);
        yield return Glyph("icon_again", Again);
        yield return Glyph("icon_contact", Envelope);
        yield return Glyph("icon_settings", Gear);
    }

    /// <summary>
    /// The off state greys the disc and the emoji and, with one exception, strikes them through.
    /// The color argument is ignored when off is true.
    /// </summary>
    private SpriteImage Toggle(string name, SKColor color, int emoji, bool off)
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, off ? Palette.Grey : color);
            // Null when the button is on, which using accepts and which leaves the emoji in its
            // own colours.
            using var grey = off ? EmojiPainter.Greyscale() : null;
            _emoji.Draw(c, emoji, SIZE / 2f, SIZE / 2f, SIZE * 0.5f, grey);
            // The emoji of icon_sounds_off is the exception: it is drawn without the slash.
            if (off && emoji != 0x1F507)
                Shapes.Slash(c, SIZE);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    private SpriteImage InfoToggle(string name, bool off)
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, off ? Palette.Grey : Palette.Orange);
            // White lettering on either disc, so unlike an emoji it needs no greyscale step for
            // the off state.
            Shapes.Lettering(c, _bold, "?", SIZE / 2f, SIZE / 2f, SIZE * 0.62f, SKColors.White);
            if (off)
                Shapes.Slash(c, SIZE);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    private SpriteImage Language(string name, string text)
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, SKColors.White);
            // Two letters have to share the disc, so they are set at 0.36 of the side, 46 pixels,
            // against 0.62 for the single question mark.
            Shapes.Lettering(c, _bold, text, SIZE / 2f, SIZE / 2f, SIZE * 0.36f, Palette.Ink);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    private SpriteImage Mode(string name, SKColor color, int emoji)
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, color);
            _emoji.Draw(c, emoji, SIZE / 2f, SIZE / 2f, SIZE * 0.52f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>The classic game's button: a face-down and a face-up card, the game in one picture.</summary>
    private SpriteImage ClassicMode()
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, Palette.Green);
            // Centred on the origin, so that translating and then rotating the canvas turns each
            // card about its own middle. Both cards use this one rectangle of 34 by 46.
            var card = new SKRect(-17, -23, 17, 23);
            using var rim = Shapes.Stroke(SKColors.White, 3);
            c.Save();
            // The face-down card is centred at about (49, 67) and tilted to the left. Save and
            // Restore keep this placement from adding to the next card's.
            c.Translate(SIZE * 0.38f, SIZE * 0.52f);
            c.RotateDegrees(-14);
            using (var back = Shapes.Fill(Palette.Blue))
                c.DrawRoundRect(card, 6, 6, back);
            c.DrawRoundRect(card, 6, 6, rim);
            c.Restore();
            c.Save();
            // Centred at about (74, 61) and drawn second, so the face-up card overlaps the other
            // one.
            c.Translate(SIZE * 0.62f, SIZE * 0.48f);
            c.RotateDegrees(12);
            using (var face = Shapes.Fill(SKColors.White))
                c.DrawRoundRect(card, 6, 6, face);
            _emoji.Draw(c, 0x2B50, 0, 0, 24);
            c.Restore();
        }
        return new SpriteImage("mode_classic", bmp, PPU);
    }

    private static SpriteImage CloseButton()
    {
        var bmp = Shapes.Canvas(SIZE, SIZE, out var c);
        using (c)
        {
            Shapes.Disc(c, SIZE / 2f, SIZE / 2f, SIZE / 2f - 2, Palette.Red);
            c.Save();
            // The offset is half of what the scale leaves over, (1 - 0.6) / 2 = 0.2, so the
            // shrunken cross stays centred. Its arms run from 44.8 to 83.2 of the 128 pixels.
            c.Translate(SIZE * 0.2f, SIZE * 0.2f);
            c.Scale(0.6f);
            Cross(c, SIZE);
            c.Restore();
        }
        return new SpriteImage("close_button", bmp, PPU);
    }

    private static SpriteImage Glyph(string name, Action<SKCanvas, float> draw)
    {
        const int size = 96;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // A faint dark copy underneath keeps white glyphs readable on light buttons.
            using (var layer = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 2, 2, 2, SKColors.Black.WithAlpha(90)) })
            {
                // The filter is applied to the finished layer when Restore runs, so overlapping
                // parts of a glyph cast one common shadow. The layer also confines Gear's clearing
                // to the glyph itself.
                c.SaveLayer(layer);
                draw(c, size);
                c.Restore();
            }
        }
        return new SpriteImage(name, bmp, PPU);
    }

    private static void Play(SKCanvas c, float s)
    {
        using var path = new SKPath();
        path.MoveTo(s * 0.3f, s * 0.18f);
        path.LineTo(s * 0.82f, s * 0.5f);
        path.LineTo(s * 0.3f, s * 0.82f);
        path.Close();
        using var paint = Shapes.Fill(SKColors.White);
        // Rounds the triangle's corners; at a side of 96 the radius is 5.76 pixels.
        paint.PathEffect = SKPathEffect.CreateCorner(s * 0.06f);
        c.DrawPath(path, paint);
    }

    private static void Arrow(SKCanvas c, float s, bool left)
    {
        // The box spans 0.14 to 0.86 across and 0.2 to 0.8 down. It is symmetric, so the mirrored
        // arrow fills the same space.
        using var path = Shapes.ArrowRight(s * 0.14f, s * 0.2f, s * 0.72f, s * 0.6f);
        if (left)
        {
            c.Save();
            c.Scale(-1, 1, s / 2, 0);
        }
        using var paint = Shapes.Fill(SKColors.White);
        paint.PathEffect = SKPathEffect.CreateCorner(s * 0.04f);
        c.DrawPath(path, paint);
        // Has to match the Save above, which is made only for the left arrow.
        if (left)
            c.Restore();
    }

    private static void Chevron(SKCanvas c, float s, bool left)
    {
        using var paint = Shapes.Stroke(SKColors.White, s * 0.14f);
        // x0 holds the two open ends and x1 the tip. The left and right values mirror each other
        // about the middle: 0.62 and 0.38, 0.36 and 0.64.
        float x0 = left ? s * 0.62f : s * 0.38f, x1 = left ? s * 0.36f : s * 0.64f;
        using var path = new SKPath();
        path.MoveTo(x0, s * 0.2f);
        path.LineTo(x1, s * 0.5f);
        path.LineTo(x0, s * 0.8f);
        c.DrawPath(path, paint);
    }

    private static void Menu(SKCanvas c, float s)
    {
        using var paint = Shapes.Stroke(SKColors.White, s * 0.12f);
        foreach (var y in new[] { 0.28f, 0.5f, 0.72f })
            c.DrawLine(s * 0.22f, s * y, s * 0.78f, s * y, paint);
    }

    /// <summary>
    /// Keeps to fractions of s and to the canvas's current transform, because CloseButton calls it
    /// scaled down and without the shadow layer.
    /// </summary>
    private static void Cross(SKCanvas c, float s)
    {
        using var paint = Shapes.Stroke(SKColors.White, s * 0.14f);
        c.DrawLine(s * 0.25f, s * 0.25f, s * 0.75f, s * 0.75f, paint);
        c.DrawLine(s * 0.75f, s * 0.25f, s * 0.25f, s * 0.75f, paint);
    }

    private static void Check(SKCanvas c, float s)
    {
        using var paint = Shapes.Stroke(SKColors.White, s * 0.14f);
        using var path = new SKPath();
        // Short stroke down to the low point at 0.42, then the long one up to the right, as a
        // single path so the corner is joined.
        path.MoveTo(s * 0.2f, s * 0.52f);
        path.LineTo(s * 0.42f, s * 0.74f);
        path.LineTo(s * 0.8f, s * 0.3f);
        c.DrawPath(path, paint);
    }

    private static void Again(SKCanvas c, float s)
    {
        using var paint = Shapes.Stroke(SKColors.White, s * 0.12f);
        // Flat ends keep the stroke from running past the arc into the gap, and past its start
        // where the arrowhead sits.
        paint.StrokeCap = SKStrokeCap.Butt;
        var oval = new SKRect(s * 0.22f, s * 0.22f, s * 0.78f, s * 0.78f);
        // Starts at -60 degrees, the upper right since y points down, and sweeps 290 degrees
        // clockwise to 230, leaving a gap of 70 degrees at the top.
        c.DrawArc(oval, -60, 290, false, paint);
        using var head = new SKPath();
        // The arc's starting point, from the same angle in radians and the oval's radius of 0.28.
        // At a side of 96 it is about (61.4, 24.7). Change the angle or the oval and this has to
        // follow, or the head leaves the arc.
        float hx = s * 0.5f + (float)(s * 0.28 * Math.Cos(-60 * Math.PI / 180)), hy = s * 0.5f + (float)(s * 0.28 * Math.Sin(-60 * Math.PI / 180));
        head.MoveTo(hx - s * 0.16f, hy - s * 0.08f);
        head.LineTo(hx + s * 0.12f, hy - s * 0.12f);
        head.LineTo(hx + s * 0.04f, hy + s * 0.16f);
        head.Close();
        using var fill = Shapes.Fill(SKColors.White);
        c.DrawPath(head, fill);
    }

    private static void Envelope(SKCanvas c, float s)
    {
        var rect = new SKRect(s * 0.16f, s * 0.26f, s * 0.84f, s * 0.74f);
        using var fill = Shapes.Fill(SKColors.White);
        c.DrawRoundRect(rect, s * 0.06f, s * 0.06f, fill);
        using var line = Shapes.Stroke(Palette.Grey, s * 0.05f);
        using var path = new SKPath();
        // The flap: a grey line from near both top corners to just below the middle, drawn over
        // the white body because white on white would not show.
        path.MoveTo(rect.Left + s * 0.04f, rect.Top + s * 0.05f);
        path.LineTo(rect.MidX, rect.MidY + s * 0.02f);
        path.LineTo(rect.Right - s * 0.04f, rect.Top + s * 0.05f);
        c.DrawPath(path, line);
    }

    private static void Gear(SKCanvas c, float s)
    {
        using var fill = Shapes.Fill(SKColors.White);
        float cx = s / 2, cy = s / 2;
        // Eight teeth, 45 degrees apart, each the same upright bar turned about the centre.
        for (int i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45, cx, cy);
            c.DrawRoundRect(new SKRect(cx - s * 0.07f, cy - s * 0.38f, cx + s * 0.07f, cy - s * 0.2f), s * 0.02f, s * 0.02f, fill);
            c.Restore();
        }
        // The radius 0.26 reaches past the teeth's inner ends at 0.2, so no gap opens between the
        // teeth and the body.
        c.DrawCircle(cx, cy, s * 0.26f, fill);
        // Clear erases pixels instead of painting, which makes a real hole; a transparent colour
        // in normal blending would change nothing.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(cx, cy, s * 0.1f, hole);
    }
}
