using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Host;
using Platform.Ui;
using Platform.World;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// Frames that change a little draw only that, yet the window shows the right picture right after each
/// of them: a card moves and turns over an opaque picture and a line of text that counts, a line strip
/// bends; after chosen frames the display's pixels are read back and compared with the same frame drawn
/// whole. Then all stops: still frames are neither drawn nor shown, yet paced; a resize draws again.
/// Run with the driver's own back buffers or with played ones (the age variable set).
/// </summary>
public static class RedrawScenario
{
    public const int MovingFrames = 40;
    /// <summary>
    /// Also used by RedrawTests to work out how many skipped frames to expect, so the run and its
    /// limits change together.
    /// </summary>
    public const int StillFrames = 90;

    /// <summary>The moving frames after which the window is read back.</summary>
    public static readonly int[] Checked = { 3, 4, 5, 17, 28, 39 };

    public static void Run(string folder, TextWriter facts)
    {
        var log = new Log();
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "redraw" }, log, new FontLocator(), new[] { "Still 0123456789" }, out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
        try
        {
            using var fake = FakeInput.TryOpen() ?? throw new InvalidOperationException("no XTEST connection to the display");
            fake.MoveTo(1279, 719);
            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var scene = host.Scene;
            var camera = scene.CreateObject("Camera").Add<OrthoCamera>();
            camera.HalfHeight = 3.6f;
            camera.Background = new Rgba(0.1f, 0.3f, 0.15f);
            scene.MainCamera = camera;
            var layer = scene.CreateObject("Canvas").Add<UiLayer>();
            var picture = scene.CreateObject("picture", layer.Object);
            var rect = picture.Add<UiRect>();
            rect.SizeDelta = new Vector2(1200f, 700f);
            picture.Add<UiImage>().Sprite = new Sprite("opaque", new TextureRef("opaque", 64, 64, pngData: PngWriter.Framed(64, (90, 90, 200), (250, 250, 250), 6)), new RectF(0, 0, 64, 64));
            var label = scene.CreateObject("label", layer.Object);
            label.Add<UiRect>().SizeDelta = new Vector2(900f, 90f);
            var text = label.Add<UiText>();
            text.Text = "Still 0";
            text.Size = 72f;
            var card = scene.CreateObject("card");
            card.Add<SpriteVisual>().Sprite = new Sprite("card", new TextureRef("card", 64, 64, pngData: PngWriter.Framed(64, (220, 40, 40), (255, 255, 255), 4)), new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            var strip = scene.CreateObject("strip").Add<LineStrip>();
            strip.Width = 0.08f;
            strip.Color = new Rgba(1f, 0.9f, 0.1f);
            host.RunFrame();
            host.RunFrame();
            long partialBefore = backend.PartialFrames;
            for (int i = 0; i < MovingFrames; i++)
            {
                // The card jumps about, so the parts of frames in turn lie apart; it turns about its upright axis.
                card.Placement.LocalPosition = new Vector3(-4f + (i * 7 % 9), MathF.Sin(i * 0.9f) * 2f, 0f);
                card.Placement.LocalEuler = new Vector3(0f, i * 17f % 180f, 0f);
                text.Text = $"Still {i * 7}";
                strip.SetPoints(new[] { new Vector3(2f, -2f, 0f), new Vector3(3f, -2f + (i % 5) * 0.2f, 0f), new Vector3(4f, -2f, 0f) });
                long partial = backend.PartialFrames;
                if (!host.RunFrame())
                    throw new InvalidOperationException("the window closed");
                if (Array.IndexOf(Checked, i) >= 0)
                {
                    facts.WriteLine($"moving.{i}.partial={backend.PartialFrames > partial}");
                    facts.WriteLine($"moving.{i}.differingPixels={Differing(backend, folder, 1280, 720)}");
                }
            }
            facts.WriteLine($"moving.partial={backend.PartialFrames - partialBefore}");

            host.RunFrame();
            long skippedBefore = backend.SkippedFrames, shownBefore = backend.ShownFrames;
            double start = host.Scene.Time.UnscaledTime;
            for (int i = 0; i < StillFrames; i++)
                host.RunFrame();
            double seconds = host.Scene.Time.UnscaledTime - start;
            facts.WriteLine($"still.skipped={backend.SkippedFrames - skippedBefore}");
            facts.WriteLine($"still.shown={backend.ShownFrames - shownBefore}");
            facts.WriteLine($"still.msPerFrame={seconds * 1000 / StillFrames:F1}");
            facts.WriteLine($"still.differingPixels={Differing(backend, folder, 1280, 720)}");

            fake.ResizeAll(960, 540);
            for (int i = 0; i < 60 && backend.ScreenPixels != new Vector2(960, 540); i++)
                host.RunFrame();
            long skippedAtResize = backend.SkippedFrames;
            host.RunFrame();
            facts.WriteLine($"resize.drawn={backend.SkippedFrames == skippedAtResize}");
            facts.WriteLine($"resize.differingPixels={Differing(backend, folder, 960, 540)}");
            card.Placement.LocalPosition = new Vector3(1f, 1f, 0f);
            host.RunFrame();
            facts.WriteLine($"resize.next.differingPixels={Differing(backend, folder, 960, 540)}");
            host.Quit();
            facts.WriteLine($"faults={host.Scene.Faults.Count}");
        }
        finally
        {
            backend.Shutdown();
        }
    }

    /// <summary>Pixels of the display that differ from the frame last shown drawn whole.</summary>
    private static int Differing(RaylibBackend backend, string folder, int width, int height)
    {
        var shown = ScreenGrab.Rgb(width, height) ?? throw new InvalidOperationException("the display could not be read");
        var whole = Path.Combine(folder, "whole.png");
        if (!backend.Capture(whole))
            throw new InvalidOperationException("the frame could not be drawn whole");
        return ScreenGrab.Differing(shown, PngPixels.Load(whole).Rgb);
    }
}
