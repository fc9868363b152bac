/*
 * Draws the pictures that stand for players and field sizes, in memory and without writing files.
 * All is a lazy iterator, so a picture is drawn only when the caller asks for the next one. The
 * drawing methods share one path: Shapes.Canvas yields a bitmap and its canvas, layers go on from
 * back to front, the canvas is disposed, and the bitmap leaves inside a named SpriteImage.
 * Positions are mostly fractions of a local size constant, with y growing downwards. The only
 * instance state is the emoji painter given to the constructor.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Everything that stands for a player: avatars and the empty-slot picture, medals and cups, the bot
/// buttons and badge, the slot buttons, the turn marker and the field size buttons.
/// </summary>
public sealed class PlayerSprites
{
    private const float PPU = 100f;

    /// <summary>The avatars' animals and backgrounds. The animals differ from every card face.</summary>
    private static readonly (int Emoji, SKColor Color)[] _avatars =
    [
        (0x1F98A, new SKColor(0xFF, 0xB7, 0x4D)), (0x1F43C, new SKColor(0xA5, 0xD6, 0xA7)),
        (0x1F438, new SKColor(0x81, 0xD4, 0xFA)), (0x1F42F, new SKColor(0xFF, 0xE0, 0x82)),
        (0x1F435, new SKColor(0xCE, 0x93, 0xD8)), (0x1F430, new SKColor(0xF4, 0x8F, 0xB1)),
        (0x1F43B, new SKColor(0x80, 0xCB, 0xC4)),
    ];

    private readonly EmojiPainter _emoji;

    public PlayerSprites(EmojiPainter emoji) => _emoji = emoji;

    /// <summary>
    /// Follows the table, so a new row raises the count and makes All yield one more avatar. The
    /// table has seven rows now, which is the minimum the Verifier demands.
    /// </summary>
    public static int AvatarCount => _avatars.Length;

    /// <summary>
    /// The names matter outside this class: the Verifier asks the catalog for addresses such as
    /// UI/medal_gold, UI/cup_best and UI/avatar_none, so a rename here has to be matched there.
    /// </summary>
    public IEnumerable<SpriteImage> All()
    {
        // The row number becomes the name, avatar_0 to avatar_6, so reordering the table changes
        // which animal a given name shows.
        for (int i = 0; i < _avatars.Length; i++)
            yield return Avatar($"avatar_{i}", _avatars[i].Emoji, _avatars[i].Color, null);
        // The filter is created here but handed over for good: Avatar disposes it.
        yield return Avatar("avatar_none", 0x1F464, new SKColor(0xCF, 0xD8, 0xDC), EmojiPainter.Greyscale());
        yield return Single("medal_gold", 0x1F947, 160);
        yield return Single("medal_silver", 0x1F948, 160);
        yield return Single("medal_bronze", 0x1F949, 160);
        yield return Cup("cup_player", false);
        yield return Cup("cup_best", true);
        yield return Bot("bot_normal", Palette.Green, 1);
        yield return Bot("bot_hard", Palette.Orange, 2);
        yield return Bot("bot_insane", Palette.Red, 3);
        yield return BotBadge();
        yield return SlotHuman();
        yield return SlotCancel();
        yield return TurnMarker();
        // Each grid yields two pictures, chosen and not chosen, which differ in colour alone: 16,
        // 28 and 40 little cards.
        foreach (var (name, cols, rows) in new[] { ("size_small", 4, 4), ("size_medium", 7, 4), ("size_big", 8, 5) })
        {
            yield return SizeButton(name + "_on", cols, rows, true);
            yield return SizeButton(name + "_off", cols, rows, false);
        }
    }

    /// <summary>
    /// Takes ownership of the filter and disposes it after drawing; null means the emoji keeps its
    /// colours, and a using block accepts null.
    /// </summary>
    private SpriteImage Avatar(string name, int emoji, SKColor color, SKColorFilter? filter)
    {
        const int size = 256;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        using (filter)
        {
            // The radius is 124 on a 256 pixel canvas, which leaves 4 pixels free so the smooth
            // edge is not cut off.
            Shapes.Disc(c, size / 2f, size / 2f, size / 2f - 4, color);
            _emoji.Draw(c, emoji, size / 2f, size * 0.52f, size * 0.62f, filter);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>
    /// Has no disc behind it, so the emoji gets 92% of the canvas, 147.2 of 160 pixels for a medal.
    /// </summary>
    private SpriteImage Single(string name, int emoji, int size)
    {
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
            _emoji.Draw(c, emoji, size / 2f, size / 2f, size * 0.92f);
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>The player's cup, and the best cup: the same trophy on a golden burst with a star.</summary>
    private SpriteImage Cup(string name, bool best)
    {
        const int size = 192;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            // The burst must be drawn before the trophy, or it would cover it.
            if (best)
            {
                using (var burst = Shapes.Star(size / 2f, size / 2f, size * 0.49f, size * 0.36f, 12))
                using (var paint = Shapes.Vertical(new SKColor(0xFF, 0xE0, 0x82), Palette.Orange, 0, size))
                    c.DrawPath(burst, paint);
            }
            // The best cup is drawn smaller, about 119 instead of 173 pixels, so that the burst
            // stays visible around it.
            _emoji.Draw(c, 0x1F3C6, size / 2f, size / 2f, size * (best ? 0.62f : 0.9f));
            if (best)
                _emoji.Draw(c, 0x2B50, size * 0.78f, size * 0.2f, size * 0.3f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>
    /// The difficulty shows twice, in the disc's colour and in the number of stars under the robot.
    /// </summary>
    private SpriteImage Bot(string name, SKColor color, int stars)
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            Shapes.Disc(c, size / 2f, size / 2f, size / 2f - 2, color);
            _emoji.Draw(c, 0x1F916, size / 2f, size * 0.44f, size * 0.5f);
            // Centres the row of stars: the first moves left by half a step for each further star.
            // With size 128 the step is 25.6, so three stars sit at 38.4, 64 and 89.6, two at 51.2
            // and 76.8, and one at 64.
            float step = size * 0.2f, x0 = size / 2f - step * (stars - 1) / 2f;
            for (int i = 0; i < stars; i++)
                _emoji.Draw(c, 0x2B50, x0 + i * step, size * 0.8f, size * 0.2f);
        }
        return new SpriteImage(name, bmp, PPU);
    }

    /// <summary>White, so the game can tint it with each difficulty's colour.</summary>
    private SpriteImage BotBadge()
    {
        const int size = 96;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        using (var white = EmojiPainter.Silhouette(SKColors.White))
        {
            // A stroke lies half on each side of its circle: radius 42.24 plus half of 7.68
            // reaches 46.08, inside the 48 pixels available.
            using (var ring = Shapes.Stroke(SKColors.White, size * 0.08f))
                c.DrawCircle(size / 2f, size / 2f, size * 0.44f, ring);
            _emoji.Draw(c, 0x1F916, size / 2f, size / 2f, size * 0.56f, white);
        }
        return new SpriteImage("bot_badge", bmp, PPU);
    }

    private SpriteImage SlotHuman()
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            Shapes.Disc(c, size / 2f, size / 2f, size / 2f - 2, Palette.Blue);
            _emoji.Draw(c, 0x1F642, size / 2f, size / 2f, size * 0.56f);
        }
        return new SpriteImage("slot_human", bmp, PPU);
    }

    private static SpriteImage SlotCancel()
    {
        const int size = 128;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            Shapes.Disc(c, size / 2f, size / 2f, size / 2f - 2, Palette.Grey);
            using var cross = Shapes.Stroke(SKColors.White, size * 0.1f);
            // Two diagonals between 34% and 66% of the size, mirrored so that they cross at the
            // disc's centre.
            c.DrawLine(size * 0.34f, size * 0.34f, size * 0.66f, size * 0.66f, cross);
            c.DrawLine(size * 0.66f, size * 0.34f, size * 0.34f, size * 0.66f, cross);
        }
        return new SpriteImage("slot_cancel", bmp, PPU);
    }

    /// <summary>A golden arrow pointing down at the player whose turn it is.</summary>
    private static SpriteImage TurnMarker()
    {
        const int size = 96;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            using var path = new SKPath();
            // Starts at the tip, low on the canvas, and runs round the outline; the x values
            // mirror around 0.5, so a change on one side needs its twin on the other.
            path.MoveTo(size * 0.5f, size * 0.9f);
            path.LineTo(size * 0.12f, size * 0.42f);
            path.LineTo(size * 0.34f, size * 0.42f);
            path.LineTo(size * 0.34f, size * 0.1f);
            path.LineTo(size * 0.66f, size * 0.1f);
            path.LineTo(size * 0.66f, size * 0.42f);
            path.LineTo(size * 0.88f, size * 0.42f);
            path.Close();
            using (var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
                c.DrawPath(path, shadow);
            using (var fill = Shapes.Vertical(new SKColor(0xFF, 0xEE, 0x58), Palette.Orange, 0, size))
            {
                // Rounds the corners while painting and leaves the path itself sharp. The rim
                // below needs the same radius, or it would no longer follow the edge of the fill.
                fill.PathEffect = SKPathEffect.CreateCorner(6);
                c.DrawPath(path, fill);
            }
            using var rim = Shapes.Stroke(SKColors.White, 4);
            rim.PathEffect = SKPathEffect.CreateCorner(6);
            c.DrawPath(path, rim);
        }
        // The pivot is the middle of the bottom edge, the side the arrow points to, so the marker
        // stands on the point where it is placed.
        return new SpriteImage("turn_marker", bmp, PPU, 0.5f, 0f);
    }

    /// <summary>A field size button: the grid of little cards it deals, coloured when chosen.</summary>
    private static SpriteImage SizeButton(string name, int cols, int rows, bool active)
    {
        const int size = 160;
        var bmp = Shapes.Canvas(size, size, out var c);
        using (c)
        {
            var color = active ? Palette.Green : new SKColor(0xEC, 0xEF, 0xF1);
            // The bottom margin is 10 pixels against 6 elsewhere, which leaves room for the
            // shadow.
            var rect = new SKRect(6, 6, size - 6, size - 10);
            Shapes.Shadow(c, rect, 24, 3, 4);
            Shapes.Glossy(c, rect, 24, color);
            float area = size * 0.64f, gap = 4f;
            // The tighter direction decides, so the cards stay square and the grid fits the area
            // of 102.4 pixels. For 8 by 5 the width allows (102.4 - 28) / 8 = 9.3 and the height
            // (102.4 - 16) / 5 = 17.28, so the cell is 9.3.
            float cell = Math.Min((area - gap * (cols - 1)) / cols, (area - gap * (rows - 1)) / rows);
            float gw = cols * cell + (cols - 1) * gap, gh = rows * cell + (rows - 1) * gap;
            // Centres the grid on the button's face and not on the canvas: the face runs from 6 to
            // 150 vertically, so its middle is 78, half of size - 4.
            float x0 = (size - gw) / 2, y0 = (size - 4 - gh) / 2;
            using var card = Shapes.Fill(active ? SKColors.White : Palette.Grey);
            for (int r = 0; r < rows; r++)
                for (int col = 0; col < cols; col++)
                {
                    float x = x0 + col * (cell + gap), y = y0 + r * (cell + gap);
                    c.DrawRoundRect(new SKRect(x, y, x + cell, y + cell), cell * 0.2f, cell * 0.2f, card);
                }
        }
        return new SpriteImage(name, bmp, PPU);
    }
}
