using System.Numerics;
using Platform.Assets;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>
/// Opens the real window on a display (a virtual one when none is set), runs the shared frame loop for a
/// few seconds over a scene of turning cards, text and the software cursor, and checks the screenshot.
/// Runs everywhere a display server can be started.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class WindowSmokeTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    private static readonly (byte R, byte G, byte B) s_Face = (220, 40, 40);
    private static readonly (byte R, byte G, byte B) s_Back = (40, 60, 220);
    private static readonly (byte R, byte G, byte B) s_Table = (20, 90, 40);
    private static readonly (byte R, byte G, byte B) s_Cursor = (250, 230, 20);

    private static readonly string[] s_Lines =
    {
        "Play again? Best: 12 steps",
        "Größe: Groß – Schwierigkeit",
        "¿Jugar otra vez? Pequeño",
        "Ещё раз? Лучший результат",
    };

    private readonly VirtualDisplayFixture m_Display;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "window-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests(VirtualDisplayFixture display)
    {
        m_Display = display;
        Directory.CreateDirectory(m_Folder);
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private RaylibBackend Open(Log log, FontLocator? fonts = null)
    {
        Skip.If(m_Display.Display.SkipReason != null, m_Display.Display.SkipReason);
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "smoke" }, log, fonts ?? new FontLocator(), s_Lines, out var error);
        Assert.True(backend != null, error);
        return backend;
    }

    [SkippableFact]
    public void A_few_seconds_of_turning_cards_text_and_cursor_reach_the_screenshot()
    {
        var log = new Log();
        var backend = Open(log);
        var shot = Path.Combine(m_Folder, "shot.png");
        try
        {
            Assert.Equal(new Vector2(1280, 720), backend.ScreenPixels);
            Assert.False(backend.Fonts.IsFallback, string.Join("\n", log.Lines));
            // No sound device here: the silent stand-in, and raylib's audio left alone.
            Assert.Equal(backend.Audio.IsAvailable, backend.Audio is RaylibAudio);

            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var cards = BuildScene(host.Scene);
            double start = -1, now = 0;
            int frames = 0;
            // Frames run at the window's own pace; the cards turn with the loop's time.
            while (host.RunFrame())
            {
                frames++;
                now = host.Scene.Time.UnscaledTime;
                if (start < 0)
                    start = now;
                if (now - start >= 3.0)
                    break;
            }
            Assert.False(host.HasQuit);
            Assert.True(frames >= 60, $"only {frames} frames in {now - start:F1} s");
            Assert.All(cards, c => Assert.True(c.SawFace && c.SawBack, "a card did not turn over"));

            // Stop the turn where half the cards show their face, then take the picture.
            foreach (var c in cards)
                c.Freeze(30f);
            host.RequestScreenshot(shot);
            Assert.True(host.RunFrame());
            host.Quit();
            Assert.Empty(host.Scene.Faults);
        }
        finally
        {
            backend.Shutdown();
        }

        var png = PngPixels.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the screenshot is nearly blank");
        // Five cards of each side, each about 87 x 120 pixels at a 30 degree turn.
        Assert.InRange(png.Count(s_Face.R, s_Face.G, s_Face.B), 5 * 60 * 90, 5 * 90 * 125);
        Assert.InRange(png.Count(s_Back.R, s_Back.G, s_Back.B), 5 * 60 * 90, 5 * 90 * 125);
        Assert.True(png.Count(s_Table.R, s_Table.G, s_Table.B) > 1280 * 720 / 2, "the table colour is missing");
        Assert.True(png.Count(s_Cursor.R, s_Cursor.G, s_Cursor.B) >= 200, "the software cursor is missing");
        // Upright: the cards are in the upper half, the face-up ones on the right.
        Assert.Equal(s_Back, png.At(100 + 2 * 120, 220));
        Assert.Equal(s_Face, png.At(100 + 7 * 120, 220));
        // Text: light pixels in the band of the four lines, left of centre.
        int light = 0;
        for (int y = 400; y < 600; y++)
            for (int x = 40; x < 700; x++)
                if (png.At(x, y) is { R: > 230, G: > 230, B: > 230 })
                    light++;
        Assert.True(light > 2000, $"only {light} text pixels");
    }

    [SkippableFact]
    public void A_missing_or_damaged_font_and_a_broken_texture_are_reported_once_and_drawing_goes_on()
    {
        var damaged = Path.Combine(m_Folder, "assets", "builtin", "fonts", FontLocator.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(damaged)!);
        File.WriteAllText(damaged, "not a font");
        var nowhere = new[] { Path.Combine(m_Folder, "none") };
        var log = new Log();
        var backend = Open(log, new FontLocator(Path.Combine(m_Folder, "none"), nowhere));
        try
        {
            // Nothing at all: the built-in font, and one line naming the package to install.
            Assert.True(backend.Fonts.IsFallback);
            Assert.Single(log.Lines, l => l.StartsWith("error: font", StringComparison.Ordinal));
            Assert.Contains(FontLocator.DebianPackage, log.Lines.Single(l => l.StartsWith("error: font", StringComparison.Ordinal)));

            // Only a damaged file: refused before raylib reads it, then the built-in font.
            using (var fonts = new RaylibFonts(log, new FontLocator(Path.Combine(m_Folder, "assets"), nowhere)))
                Assert.True(fonts.IsFallback);
            Assert.Single(log.Lines, l => l.Contains("is damaged"));

            // A damaged shipped font with the system one present: the system one is used.
            using (var fonts = new RaylibFonts(log, new FontLocator(Path.Combine(m_Folder, "assets"))))
            {
                Assert.False(fonts.IsFallback);
                Assert.Equal(new FontLocator().Find(), fonts.FilePath);
            }

            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var scene = host.Scene;
            scene.MainCamera = scene.CreateObject("Camera").Add<OrthoCamera>();
            var card = scene.CreateObject("card").Add<SpriteVisual>();
            var bad = new TextureRef("bad", 8, 8, pngData: new byte[] { 1, 2, 3 });
            card.Sprite = new Sprite("bad", bad, new RectF(0, 0, 8, 8));
            AddText(scene, "Ещё раз? Größe", 0f);
            for (int i = 0; i < 10; i++)
                Assert.True(host.RunFrame());
            Assert.Single(log.Lines, l => l.Contains("texture bad"));
            host.Quit();
            Assert.Empty(host.Scene.Faults);
        }
        finally
        {
            backend.Shutdown();
        }
    }

    private static List<Spin> BuildScene(Scene scene)
    {
        var camera = scene.CreateObject("Camera").Add<OrthoCamera>();
        camera.HalfHeight = 3.6f;
        camera.Background = Colour(s_Table);
        scene.MainCamera = camera;
        var face = new TextureRef("face", 64, 64, pngData: PngWriter.Framed(64, s_Face, (255, 255, 255), 4));
        var back = new TextureRef("back", 64, 64, pngData: PngWriter.Framed(64, s_Back, (255, 255, 255), 4));
        var cards = new List<Spin>();
        for (int i = 0; i < 10; i++)
        {
            // 100 pixels per unit: card centres at x = 100 + 120 i, y = 220 from the top.
            var o = scene.CreateObject("card " + i);
            o.Placement.LocalPosition = new Vector3((100 + i * 120 - 640) / 100f, (360 - 220) / 100f, 0f);
            var f = o.Add<SpriteVisual>();
            f.Sprite = new Sprite("face", face, new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            f.FlipX = true;
            o.Placement.LocalScale = new Vector3(1f, 1.2f, 1f);
            var b = o.Add<SpriteVisual>();
            b.Sprite = new Sprite("back", back, new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            var spin = o.Add<Spin>();
            spin.Face = f;
            spin.Back = b;
            spin.Offset = i < 5 ? 0f : 180f;
            cards.Add(spin);
        }
        var layer = scene.CreateObject("Canvas").Add<UiLayer>();
        for (int i = 0; i < s_Lines.Length; i++)
            AddText(layer.Object, s_Lines[i], i);
        var cursor = new TextureRef("cursor", 24, 24, pngData: PngWriter.Framed(24, s_Cursor, s_Cursor, 0));
        scene.Cursor.SetSoftwareCursor(cursor, Vector2.Zero);
        scene.Cursor.HideSystemCursor();
        return cards;
    }

    private static void AddText(Scene scene, string text, float row)
    {
        var layer = scene.CreateObject("Canvas").Add<UiLayer>();
        AddText(layer.Object, text, row);
    }

    private static void AddText(SceneObject layer, string text, float row)
    {
        // A 1920 x 1080 canvas: 1.5 units per pixel. Lines 50 pixels apart from y = 400, from x = 40.
        var o = layer.Scene.CreateObject(text, layer);
        var rect = o.Add<UiRect>();
        rect.AnchoredPosition = new Vector2((40 + 600 - 640) * 1.5f, (360 - (400 + row * 50)) * 1.5f);
        rect.SizeDelta = new Vector2(1200 * 1.5f, 40 * 1.5f);
        var t = o.Add<UiText>();
        t.Text = text;
        t.Size = 32 * 1.5f;
        t.Align = TextAlign.Left;
        t.Color = Rgba.White;
    }

    private static Rgba Colour((byte R, byte G, byte B) c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>Turns a card a quarter turn each way and back, never reaching it, and shows the side facing the camera.</summary>
    private sealed class Spin : SceneComponent
    {
        private float m_Frozen = float.NaN;

        public SpriteVisual? Face { get; set; }
        public SpriteVisual? Back { get; set; }
        public float Offset { get; set; }
        public bool SawFace { get; private set; }
        public bool SawBack { get; private set; }

        public void Freeze(float degrees) => m_Frozen = degrees;

        protected override void OnFrame()
        {
            float wobble = float.IsNaN(m_Frozen) ? 80f * MathF.Sin((float)Time.Time * 3f) : m_Frozen;
            float angle = Placement.NormaliseAngle(wobble + Offset + (float.IsNaN(m_Frozen) && Time.Time > 1.5 ? 180f : 0f));
            Placement.LocalEuler = new Vector3(0f, angle, 0f);
            bool face = angle > 90f && angle < 270f;
            Face!.Enabled = face;
            Back!.Enabled = !face;
            SawFace |= face;
            SawBack |= !face;
        }
    }
}
