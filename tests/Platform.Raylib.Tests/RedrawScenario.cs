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
/// Frames that change nothing are not drawn, yet the loop keeps its pace, and frames that change a little
/// draw only that, yet the screen keeps the right picture: a card moves over an opaque picture and a line
/// of text that counts, a line strip bends, then all stops; the display's pixels are compared with the
/// same frame drawn whole, and a resize must draw again.
/// </summary>
public static class RedrawScenario
{
    public const int StillFrames = 90;

    public static void Run(string folder, TextWriter facts)
    {
        var log = new Log();
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "redraw" }, log, new FontLocator(), new[] { "Still 12" }, out var error)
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
            text.Text = "Still 12";
            text.Size = 72f;
            var card = scene.CreateObject("card");
            card.Add<SpriteVisual>().Sprite = new Sprite("card", new TextureRef("card", 64, 64, pngData: PngWriter.Framed(64, (220, 40, 40), (255, 255, 255), 4)), new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            var strip = scene.CreateObject("strip").Add<LineStrip>();
            strip.Width = 0.08f;
            strip.Color = new Rgba(1f, 0.9f, 0.1f);
            long partialBefore = backend.PartialFrames;
            for (int i = 0; i < 40 && host.RunFrame(); i++)
            {
                card.Placement.LocalPosition = new Vector3(-4f + i * 0.2f, MathF.Sin(i * 0.3f), 0f);
                text.Text = $"Still {i * 7}";
                strip.SetPoints(new[] { new Vector3(2f, -2f, 0f), new Vector3(3f, -2f + (i % 5) * 0.2f, 0f), new Vector3(4f, -2f, 0f) });
            }
            host.RunFrame();
            facts.WriteLine($"moving.partial={backend.PartialFrames - partialBefore}");

            long skippedBefore = backend.SkippedFrames;
            double start = host.Scene.Time.UnscaledTime;
            for (int i = 0; i < StillFrames; i++)
                host.RunFrame();
            double seconds = host.Scene.Time.UnscaledTime - start;
            facts.WriteLine($"still.skipped={backend.SkippedFrames - skippedBefore}");
            facts.WriteLine($"still.msPerFrame={seconds * 1000 / StillFrames:F1}");

            var shown = ScreenGrab.Rgb(1280, 720) ?? throw new InvalidOperationException("the display could not be read");
            var whole = Path.Combine(folder, "whole.png");
            backend.Capture(whole);
            facts.WriteLine($"still.differingPixels={ScreenGrab.Differing(shown, PngPixels.Load(whole).Rgb)}");

            fake.ResizeAll(960, 540);
            for (int i = 0; i < 60 && backend.ScreenPixels != new Vector2(960, 540); i++)
                host.RunFrame();
            long skippedAtResize = backend.SkippedFrames;
            host.RunFrame();
            facts.WriteLine($"resize.drawn={backend.SkippedFrames == skippedAtResize}");
            host.Quit();
            facts.WriteLine($"faults={host.Scene.Faults.Count}");
        }
        finally
        {
            backend.Shutdown();
        }
    }
}
