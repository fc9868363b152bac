using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Host;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// Clicks and key taps as quick as a touchpad's or a fast hand's, sent between two frames so that the
/// press and the release both fall within one frame: through XTEST with nothing between them, and
/// through the xdotool program when it is installed. Prints how many clicks, picks and presses each
/// target saw.
/// </summary>
public static class QuickInputScenario
{
    // Screen pixels from the top left: a plain button, an animated button and a card, side by side.
    private static readonly (int X, int Y) _Plain = (300, 500);
    private static readonly (int X, int Y) _Animated = (640, 500);
    private static readonly (int X, int Y) _Card = (980, 250);

    public static void Run(TextWriter facts)
    {
        var log = new Log();
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "quick input" }, log, new FontLocator(), null, out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
        try
        {
            using var fake = FakeInput.TryOpen() ?? throw new InvalidOperationException("no XTEST connection to the display");
            facts.WriteLine($"rawButtons={backend.UsesRawButtons}");
            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var t = Build(host.Scene);
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    if (!host.RunFrame())
                        throw new InvalidOperationException("the loop ended");
                }
            }
            Frames(10);

            var xdotool = VirtualDisplay.FindOnPath("xdotool");
            facts.WriteLine($"xdotool={xdotool != null}");
            foreach (var (name, at, count) in new (string, (int X, int Y), Func<int>)[]
            {
                ("plain", _Plain, () => t.PlainClicks), ("animated", _Animated, () => t.AnimatedClicks), ("card", _Card, () => t.Card.Picks),
            })
            {
                fake.MoveTo(at.X, at.Y);
                Frames(3);
                int before = count();
                double sent = host.Scene.Time.UnscaledTime;
                fake.Button(1, down: true);
                fake.Button(1, down: false);
                Frames(20);
                facts.WriteLine($"{name}.xtest={count() - before}");
                if (name == "animated")
                {
                    facts.WriteLine($"animated.delay={(t.AnimatedAt - sent >= 0.09 ? "tenth" : "short")}");
                }
                if (xdotool != null)
                {
                    before = count();
                    Xdotool(xdotool, "mousemove", at.X.ToString(), at.Y.ToString(), "click", "1");
                    Frames(20);
                    facts.WriteLine($"{name}.xdotool={count() - before}");
                }
            }

            // Two whole clicks before the next frame are two clicks on the plain button.
            fake.MoveTo(_Plain.X, _Plain.Y);
            Frames(3);
            int twice = t.PlainClicks;
            for (int i = 0; i < 2; i++)
            {
                fake.Button(1, down: true);
                fake.Button(1, down: false);
            }
            Frames(10);
            facts.WriteLine($"plain.double={t.PlainClicks - twice}");

            // A held press is still one press and one release, wherever the frames fall.
            int held = t.PlainClicks;
            fake.Button(1, down: true);
            Frames(5);
            fake.Button(1, down: false);
            Frames(5);
            facts.WriteLine($"plain.held={t.PlainClicks - held}");

            // A press outside the window's focus is not ours.
            fake.DropFocus(drop: true);
            Frames(5);
            int unfocused = t.PlainClicks;
            fake.Button(1, down: true);
            fake.Button(1, down: false);
            Frames(5);
            facts.WriteLine($"plain.unfocused={t.PlainClicks - unfocused}");
            fake.DropFocus(drop: false);
            Frames(5);

            int keys = t.Keys.Presses;
            fake.Key(FakeInput.KeyA, down: true);
            fake.Key(FakeInput.KeyA, down: false);
            Frames(5);
            facts.WriteLine($"key.xtest={t.Keys.Presses - keys}");
            // Two taps before the next frame: a few milliseconds apart, since the windowing library takes
            // a second press of a key with the same server time stamp as the first for a duplicate.
            keys = t.Keys.Presses;
            for (int i = 0; i < 2; i++)
            {
                fake.Key(FakeInput.KeyA, down: true);
                fake.Key(FakeInput.KeyA, down: false);
                Thread.Sleep(5);
            }
            Frames(5);
            facts.WriteLine($"key.double={t.Keys.Presses - keys}");
            if (xdotool != null)
            {
                keys = t.Keys.Presses;
                Xdotool(xdotool, "key", "a");
                Frames(5);
                facts.WriteLine($"key.xdotool={t.Keys.Presses - keys}");
            }
            host.Quit();
            facts.WriteLine($"faults={host.Scene.Faults.Count}");
        }
        finally
        {
            backend.Shutdown();
        }
    }

    private sealed class Targets
    {
        public int PlainClicks;
        public int AnimatedClicks;
        public double AnimatedAt;
        public required CardTarget Card;
        public required KeyCounter Keys;
    }

    private static Targets Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").Add<OrthoCamera>();
        camera.HalfHeight = 3.6f;
        scene.MainCamera = camera;
        var layer = scene.CreateObject("Canvas").Add<UiLayer>();
        var plain = Control(layer.Object, "plain", _Plain).Add<UiButton>();
        var animated = Control(layer.Object, "animated", _Animated).Add<PressButton>();

        // A card on the table, picked the way the game picks cards: a left press on it, not over the interface.
        var card = scene.CreateObject("card");
        card.Placement.LocalPosition = new Vector3((_Card.X - 640) / 100f, (360 - _Card.Y) / 100f, 0f);
        card.Add<BoxHitArea>().Size = new Vector2(1f, 1.4f);
        var targets = new Targets { Card = card.Add<CardTarget>(), Keys = scene.CreateObject("keys").Add<KeyCounter>() };
        plain.Click.Add(() => targets.PlainClicks++);
        animated.Click.Add(() =>
        {
            targets.AnimatedClicks++;
            targets.AnimatedAt = scene.Time.UnscaledTime;
        });
        return targets;
    }

    private static SceneObject Control(SceneObject layer, string name, (int X, int Y) at)
    {
        // A 1920 x 1080 canvas on 1280 x 720 pixels: 1.5 units per pixel, measured from the centre.
        var o = layer.Scene.CreateObject(name, layer);
        var rect = o.Add<UiRect>();
        rect.AnchoredPosition = new Vector2((at.X - 640) * 1.5f, (360 - at.Y) * 1.5f);
        rect.SizeDelta = new Vector2(200 * 1.5f, 100 * 1.5f);
        o.Add<UiImage>();
        return o;
    }

    private sealed class CardTarget : SceneComponent
    {
        public int Picks { get; private set; }

        protected override void OnFrame()
        {
            var input = Scene.Input;
            if (!input.WentDown(PointerButton.Left) || Scene.Pointer.IsOverUi(input.PointerPosition))
                return;
            var world = Scene.ScreenToWorld(input.PointerPosition);
            if (Scene.Hits.PointCast(new Vector2(world.X, world.Y))?.Object == Object)
                Picks++;
        }
    }

    private sealed class KeyCounter : SceneComponent
    {
        public int Presses { get; private set; }
        protected override void OnFrame()
        {
            Presses += Scene.Input.KeyWentDown(Key.A) ? 1 : 0;
        }
    }

    /// <summary>Runs xdotool to its end while no frame runs, so all it sends falls between two frames.</summary>
    private static void Xdotool(string path, params string[] args)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        if (!p.WaitForExit(10_000) || p.ExitCode != 0)
            throw new InvalidOperationException("xdotool " + string.Join(' ', args) + " failed");
    }
}
