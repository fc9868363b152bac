using System.Numerics;
using Platform.Assets;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Host;

namespace Platform.Raylib.Tests;

/// <summary>
/// Opens the real window on a display (a virtual one when none is set), draws a few seconds of turning
/// cards with text, and checks the screenshot. Runs everywhere a display server can be started.
/// </summary>
public sealed class WindowSmokeTests : IClassFixture<VirtualDisplayFixture>
{
    private readonly VirtualDisplayFixture m_Display;

    public WindowSmokeTests(VirtualDisplayFixture display) => m_Display = display;

    [SkippableFact]
    public void Turning_cards_and_text_reach_the_screenshot()
    {
        Skip.If(m_Display.Display.SkipReason != null, m_Display.Display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "window-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var log = new Log();
            var window = RaylibWindow.TryOpen(new WindowSettings { Title = "smoke" }, log, out var error);
            Assert.True(window != null, error);
            using (window)
            {
                Assert.Equal((1280, 720), (window.Width, window.Height));
                DrawSeconds(window, log, folder, shot, seconds: 3);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static readonly (byte R, byte G, byte B) s_Face = (220, 40, 40);
    private static readonly (byte R, byte G, byte B) s_Back = (40, 60, 220);
    private static readonly (byte R, byte G, byte B) s_Table = (20, 90, 40);

    private static readonly string[] s_Lines =
    {
        "Play again? Best: 12 steps",
        "Größe: Groß – Schwierigkeit",
        "¿Jugar otra vez? Pequeño",
        "Ещё раз? Лучший результат",
    };

    private static void DrawSeconds(RaylibWindow window, Log log, string folder, string shot, double seconds)
    {
        var face = new TextureRef("face", 64, 64, pngData: PngWriter.Framed(64, s_Face, (255, 255, 255), 4));
        var back = new TextureRef("back", 64, 64, pngData: PngWriter.Framed(64, s_Back, (255, 255, 255), 4));
        var fonts = new RaylibFonts(log, new FontLocator(), s_Lines);
        var textures = new RaylibTextures(log);
        var canvas = new RaylibCanvas(fonts);
        var table = new Rgba(s_Table.R / 255f, s_Table.G / 255f, s_Table.B / 255f);
        try
        {
            Assert.False(fonts.IsFallback, string.Join("\n", log.Lines));
            float angle = 0f;
            void Draw()
            {
                canvas.Begin();
                canvas.Solid(new(0, 0), new(1280, 0), new(1280, 720), new(0, 720), table);
                for (int i = 0; i < 10; i++)
                {
                    // Half the cards are still face down, the others have turned past 90 degrees.
                    float a = angle + (i < 5 ? 0f : 180f);
                    float c = MathF.Cos(a * MathF.PI / 180f);
                    var texture = c >= 0f ? back : face;
                    Assert.True(textures.TryGet(texture, out var t), string.Join("\n", log.Lines));
                    float cx = 100 + i * 120, cy = 220, hw = 50 * MathF.Abs(c), hh = 60;
                    canvas.Quad(t, new(cx - hw, cy - hh), new(cx + hw, cy - hh), new(cx + hw, cy + hh), new(cx - hw, cy + hh), new RectF(0, 0, 1, 1), Rgba.White);
                }
                for (int i = 0; i < s_Lines.Length; i++)
                    canvas.Text(s_Lines[i], new RectF(40, 380 + i * 50, 1200, 40), 32, Rgba.White, 0f, 0.5f, wrap: true);
                canvas.End();
            }

            double start = window.Time;
            int frames = 0;
            while (window.Time - start < seconds)
            {
                // Cards turn to a quarter turn and back, never reaching it, so both sides stay wide.
                angle = 60f * MathF.Sin((float)(window.Time - start) * 2f);
                window.BeginFrame(table);
                Draw();
                window.EndFrame();
                frames++;
                Assert.False(window.CloseRequested);
            }
            Assert.True(frames >= 30, $"only {frames} frames in {seconds} s");
            angle = 30f;
            Assert.True(RaylibScreenshot.Save(shot, window.Width, window.Height, Draw, log), string.Join("\n", log.Lines));
        }
        finally
        {
            textures.Dispose();
            fonts.Dispose();
        }

        var png = PngPixels.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the screenshot is nearly blank");
        // Each card is about 87 x 120 pixels; five of each side are drawn.
        Assert.InRange(png.Count(s_Face.R, s_Face.G, s_Face.B), 5 * 60 * 90, 5 * 90 * 120);
        Assert.InRange(png.Count(s_Back.R, s_Back.G, s_Back.B), 5 * 60 * 90, 5 * 90 * 120);
        Assert.True(png.Count(s_Table.R, s_Table.G, s_Table.B) > 1280 * 720 / 2, "the table colour is missing");
        // Text: white pixels in the band where the four lines are, left of centre.
        int white = 0;
        for (int y = 720 - 320; y < 720 - 120; y++)
            for (int x = 40; x < 700; x++)
                if (png.At(x, y) is { R: > 230, G: > 230, B: > 230 })
                    white++;
        Assert.True(white > 2000, $"only {white} text pixels");
        // Upright: the cards are in the upper half of the picture.
        Assert.Equal(s_Face, png.At(100 + 5 * 120, 220));
    }
}
