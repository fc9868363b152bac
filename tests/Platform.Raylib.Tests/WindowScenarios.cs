/*
 * Drives the raylib window, fonts, input and sound through one named scenario per call. Run picks
 * the scenario; each one acts on the real backend and writes what it observed, leaving the
 * judgement to the test that reads the facts. Scenarios with a window get it from Open and must
 * shut it down in a finally block. Most then wrap the backend in an AppHost, whose RunFrame steps
 * the scene and returns false once the loop has ended. BuildCards and AddText fill the scene, Spin
 * turns the cards, and AppEventCounter records the loop's notifications.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Audio;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// What the window tests do inside their child process. Each prints "key=value" facts for the test to
/// check; a scenario that cannot go on throws.
/// </summary>
public static class WindowScenarios
{
    /// <summary>
    /// Flat fills for what Turning draws: the two card sides, the camera's background and the
    /// software cursor. The cards add a white frame of 4 pixels around theirs.
    /// </summary>
    public static readonly (byte R, byte G, byte B) Face = (220, 40, 40);
    public static readonly (byte R, byte G, byte B) Back = (40, 60, 220);
    public static readonly (byte R, byte G, byte B) Table = (20, 90, 40);
    public static readonly (byte R, byte G, byte B) Cursor = (250, 230, 20);

    /// <summary>
    /// Given to the backend when it opens and to FontBake.Run, and drawn as text rows by Turning.
    /// They hold umlauts, an inverted question mark, a dash and Cyrillic, so glyphs well outside
    /// ASCII are needed.
    /// </summary>
    public static readonly string[] Lines =
    {
        "Play again? Best: 12 steps",
        "Größe: Groß – Schwierigkeit",
        "¿Jugar otra vez? Pequeño",
        "Ещё раз? Лучший результат",
    };

    /// <summary>
    /// Returns 0 when the scenario ran to its end, whatever its facts say, and 1 for an unknown
    /// name. An exception from a scenario passes through to the caller.
    /// </summary>
    public static int Run(string scenario, string folder, TextWriter facts)
    {
        switch (scenario)
        {
            case "turning":
                Turning(folder, facts);
                return 0;
            case "fallbacks":
                Fallbacks(folder, facts);
                return 0;
            case "audio":
                Audio(folder, facts);
                return 0;
            case "input":
                Input(folder, facts);
                return 0;
            case "metrics":
                TextMetricsScenario.Run(facts);
                return 0;
            case "redraw":
                RedrawScenario.Run(folder, facts);
                return 0;
            case "quick":
                QuickInputScenario.Run(facts);
                return 0;
            case "open":
                OpenScenario.Run(facts);
                return 0;
            case "damaged-fonts":
                DamagedFonts(folder, facts);
                return 0;
            case "start":
                StartScenario.Run(folder, facts);
                return 0;
            case "fit":
                FitScenario.Run(facts);
                return 0;
            default:
                facts.WriteLine($"error=unknown scenario {scenario}");
                return 1;
        }
    }

    /// <summary>
    /// TryOpen reports failure as null with a reason; here that becomes an exception, since no
    /// window scenario can go on without its window. The caller owns the backend and must call
    /// Shutdown.
    /// </summary>
    private static RaylibBackend Open(Log log, FontLocator fonts)
    {
        return RaylibBackend.TryOpen(new WindowSettings { Title = "smoke", ShowRaylibWarnings = true }, log, fonts, Lines, out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
    }

    /// <summary>A few seconds of turning cards, text and the cursor through the shared loop, then a screenshot.</summary>
    private static void Turning(string folder, TextWriter facts)
    {
        var log = new Log();
        var backend = Open(log, new FontLocator());
        try
        {
            facts.WriteLine($"screen={backend.ScreenPixels.X}x{backend.ScreenPixels.Y}");
            facts.WriteLine($"fontFallback={backend.Fonts.IsFallback}");
            facts.WriteLine($"audio={(backend.Audio is RaylibAudio ? "device" : "silent")}");
            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var cards = BuildCards(host.Scene);
            // A negative start means no frame has run yet.
            double start = -1, now = 0;
            int frames = 0;
            // Frames run at the window's own pace; the cards turn with the loop's time.
            while (host.RunFrame())
            {
                frames++;
                now = host.Scene.Time.UnscaledTime;
                // The clock starts at the first finished frame, so time spent opening the window
                // does not count towards the three seconds.
                if (start < 0)
                    start = now;
                // Three seconds reach well past the half turn Spin adds at 1.5 s, so each card has
                // shown both sides by then.
                if (now - start >= 3.0)
                    break;
            }
            // Read before the Quit call below, so it tells whether the loop ended on its own.
            facts.WriteLine($"quitEarly={host.HasQuit}");
            facts.WriteLine($"frames={frames}");
            facts.WriteLine($"turnedOver={cards.All(c => c.SawFace && c.SawBack)}");
            // Stop the turn where half the cards show their face, then take the picture.
            foreach (var c in cards)
                c.Freeze(30f);
            // The request comes before the frame that serves it, and that frame also applies the
            // freeze. At 30 degrees the first five cards show their back; the other five, offset
            // by 180, stand at 210 and show their face.
            host.RequestScreenshot(Path.Combine(folder, "shot.png"));
            host.RunFrame();
            host.Quit();
            facts.WriteLine($"faults={host.Scene.Faults.Count}");
        }
        finally
        {
            backend.Shutdown();
        }
        // Copied after Shutdown, so messages logged while closing are included.
        foreach (var line in log.Lines)
            facts.WriteLine("log=" + line);
    }

    /// <summary>
    /// Shipped fonts with random bytes inside the tables raylib's reader walks, each baked as the window's
    /// start does: each is refused with one line and the system font used, or read whole; none may take
    /// the process down.
    /// </summary>
    private static void DamagedFonts(string folder, TextWriter facts)
    {
        // Both the source of the bytes to damage and the path that shows a fallback to the system
        // font.
        var system = new FontLocator().Find()!;
        // The damaged copy goes where a locator rooted at this assets folder looks for the shipped
        // font.
        var shipped = Path.Combine(folder, "assets", "builtin", "fonts", FontLocator.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(shipped)!);
        int refused = 0, usedSystem = 0, runs = 0, baked = 0;
        foreach (var table in new[] { "loca", "glyf", "hmtx", "cmap" })
        {
            int refusedHere = 0;
            for (int seed = 1; seed <= 8; seed++, runs++)
            {
                // A fresh copy for each seed, so damage does not pile up over the 32 runs (4
                // tables, 8 seeds each).
                var font = File.ReadAllBytes(system);
                var (offset, length) = TrueTypeCheckTests.TableOf(font, table);
                var random = new Random(seed);
                // The start is drawn so that all 200 bytes stay inside the table: a length of 1000
                // allows starts from 0 to 799. The table must have at least 200 bytes. The seed
                // makes a failing run repeatable.
                random.NextBytes(font.AsSpan(offset + random.Next(0, length - 200), 200));
                File.WriteAllBytes(shipped, font);
                var log = new Log();
                using var bake = FontBake.Run(log, new FontLocator(Path.Combine(folder, "assets")), Lines, [20]);
                int lines = log.Lines.Count(l => l.Contains("is damaged"));
                refused += lines;
                refusedHere += lines;
                // The system path means the damaged copy was passed over; the shipped path means
                // it was read in spite of the damage.
                usedSystem += bake.FilePath == system ? 1 : 0;
                // A null path means no font file was used at all, so baked equals runs only when
                // each bake ended with a real font.
                baked += bake.FilePath != null ? 1 : 0;
            }
            facts.WriteLine($"refused.{table}={refusedHere}");
        }
        facts.WriteLine($"baked={baked}");
        facts.WriteLine($"runs={runs}");
        facts.WriteLine($"refused={refused}");
        facts.WriteLine($"usedSystem={usedSystem}");
    }

    /// <summary>No font, a damaged font, a damaged texture: each reported, none stops the drawing.</summary>
    private static void Fallbacks(string folder, TextWriter facts)
    {
        var damaged = Path.Combine(folder, "assets", "builtin", "fonts", FontLocator.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(damaged)!);
        File.WriteAllText(damaged, "not a font");
        // A search list naming only a folder that does not exist, which keeps the locator from
        // finding the system font.
        var nowhere = new[] { Path.Combine(folder, "none") };
        var log = new Log();
        // Neither a shipped nor a system font can be found here, so the window has to open on the
        // fallback font.
        var backend = Open(log, new FontLocator(Path.Combine(folder, "none"), nowhere));
        try
        {
            facts.WriteLine($"missing.fallback={backend.Fonts.IsFallback}");
            facts.WriteLine($"missing.lines={log.Lines.Count(l => l.StartsWith("error: font", StringComparison.Ordinal))}");
            facts.WriteLine($"missing.namesPackage={log.Lines.Any(l => l.StartsWith("error: font", StringComparison.Ordinal) && l.Contains(FontLocator.DebianPackage))}");

            // The shipped font is damaged and the system one hidden, so only the fallback is left.
            using (var fonts = new RaylibFonts(log, new FontLocator(Path.Combine(folder, "assets"), nowhere)))
                facts.WriteLine($"damaged.fallback={fonts.IsFallback}");
            // Counted before the next fonts object meets the same damaged file and can add a line
            // of its own.
            facts.WriteLine($"damaged.lines={log.Lines.Count(l => l.Contains("is damaged"))}");

            // Without the empty search list the system font can be found again, and should replace
            // the damaged one.
            using (var fonts = new RaylibFonts(log, new FontLocator(Path.Combine(folder, "assets"))))
                facts.WriteLine($"damagedShipped.usesSystem={!fonts.IsFallback && fonts.FilePath == new FontLocator().Find()}");

            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            var scene = host.Scene;
            scene.MainCamera = scene.CreateObject("Camera").Add<OrthoCamera>();
            var card = scene.CreateObject("card").Add<SpriteVisual>();
            // Three bytes cannot be a PNG, so decoding this texture fails when it is needed.
            var bad = new TextureRef("bad", 8, 8, pngData: new byte[] { 1, 2, 3 });
            card.Sprite = new Sprite("bad", bad, new RectF(0, 0, 8, 8));
            var layer = scene.CreateObject("Canvas").Add<UiLayer>();
            // Each character here also occurs in Lines, which the backend was given at opening.
            AddText(layer.Object, "Ещё раз? Größe", 0f);
            int frames = 0;
            // The sprite is due in each of up to ten frames, so the line count below shows whether
            // its failure is logged once or again per frame.
            while (frames < 10 && host.RunFrame())
                frames++;
            facts.WriteLine($"frames={frames}");
            facts.WriteLine($"texture.lines={log.Lines.Count(l => l.Contains("texture bad"))}");
            host.Quit();
            facts.WriteLine($"faults={host.Scene.Faults.Count}");
        }
        finally
        {
            backend.Shutdown();
        }
    }

    /// <summary>
    /// Pointer and keys sent through the display reach the frame snapshot: position with y measured from
    /// the bottom, one down and one up edge per click, one edge per key press, typed characters; Esc
    /// does not close the window.
    /// </summary>
    private static void Input(string folder, TextWriter facts)
    {
        var log = new Log();
        var backend = Open(log, new FontLocator());
        try
        {
            // Disposed at the end of the try block, before Shutdown closes the window.
            using var fake = FakeInput.TryOpen() ?? throw new InvalidOperationException("no XTEST connection to the display");
            var list = new Platform.Rendering.DrawList();
            // One frame without an AppHost: draw an empty list, then poll. The raw snapshot is
            // seen this way, before any loop has used it.
            Platform.Input.InputState Frame()
            {
                backend.Render(list);
                return backend.Poll(out _);
            }
            // A few frames pass before the first event, so the window is up and running when it
            // comes.
            for (int i = 0; i < 5; i++)
                Frame();

            fake.MoveTo(200, 100);
            // The window is 720 pixels high, so 100 from the top is 620 from the bottom. The event
            // travels through the display server, so several frames may pass before it shows.
            var seen = Until(Frame, s => s.PointerPosition == new Vector2(200, 620));
            facts.WriteLine($"pointer={seen?.PointerPosition.X},{seen?.PointerPosition.Y}");

            // Edges are counted over ten frames rather than looked for once, so a repeated edge
            // would show as 2. The number of held frames depends on when the event arrives, so
            // only some or none is reported.
            int downs = 0, ups = 0, helds = 0;
            fake.Button(1, down: true);
            for (int i = 0; i < 10; i++)
            {
                var s = Frame();
                downs += s.WentDown(Platform.Input.PointerButton.Left) ? 1 : 0;
                helds += s.IsHeld(Platform.Input.PointerButton.Left) ? 1 : 0;
            }
            fake.Button(1, down: false);
            for (int i = 0; i < 10; i++)
                ups += Frame().WentUp(Platform.Input.PointerButton.Left) ? 1 : 0;
            facts.WriteLine($"click.downs={downs}");
            facts.WriteLine($"click.ups={ups}");
            facts.WriteLine($"click.heldFrames={(helds > 0 ? "some" : "none")}");

            int escapes = 0, aKeys = 0;
            var typed = new System.Text.StringBuilder();
            // Each key is held a few frames, as a person's press is; a press and release inside one
            // frame leaves no edge in raylib's state-based polling.
            fake.Key(FakeInput.KeyEscape, down: true);
            for (int i = 0; i < 20; i++)
            {
                // Escape is held for the first five frames and A for the other fifteen, all in one
                // loop, so the counts cover both keys across the change.
                if (i == 5)
                {
                    fake.Key(FakeInput.KeyEscape, down: false);
                    fake.Key(FakeInput.KeyA, down: true);
                }
                var s = Frame();
                escapes += s.KeyWentDown(Platform.Input.Key.Escape) ? 1 : 0;
                aKeys += s.KeyWentDown(Platform.Input.Key.A) ? 1 : 0;
                typed.Append(s.Typed.ToArray());
            }
            // Released and given some frames to arrive, so A is not still down when the shared
            // loop takes over below.
            fake.Key(FakeInput.KeyA, down: false);
            for (int i = 0; i < 5; i++)
                Frame();
            facts.WriteLine($"escape.edges={escapes}");
            facts.WriteLine($"a.edges={aKeys}");
            facts.WriteLine($"typed={typed}");
            // Read after the Escape press, so it shows whether that key asked the window to close.
            facts.WriteLine($"closeRequested={backend.CloseRequested}");

            // Focus lost and back: a pause edge each way through the shared loop; then the close button quits.
            var host = new AppHost(new HostServices(log, backend.Audio), backend);
            // Created once the loop exists; it is the only witness here of the notifications given
            // to components.
            var probe = host.Scene.CreateObject("probe").Add<AppEventCounter>();
            bool running = true;
            int frames = 0;
            // Runs frames until the condition holds, the loop ends, or 60 have passed. Running out
            // of frames is no error: the facts written afterwards show what was missing. Once the
            // loop has ended, further calls do nothing.
            void RunUntil(Func<bool> done)
            {
                for (int i = 0; i < 60 && running && !done(); i++)
                {
                    running = host.RunFrame();
                    frames++;
                }
            }
            RunUntil(() => frames >= 5);
            fake.DropFocus(drop: true);
            RunUntil(() => probe.Pauses >= 1);
            facts.WriteLine($"focus.lostSeen={!backend.Focused}");
            fake.DropFocus(drop: false);
            // Losing focus and regaining it each notify once, so a full round trip brings the
            // count to 2.
            RunUntil(() => probe.Pauses >= 2);
            facts.WriteLine($"focus.backSeen={backend.Focused}");
            facts.WriteLine($"pauses={probe.Pauses}");
            // A smaller window: the loop sees the new size and the screenshot has it.
            fake.ResizeAll(960, 540);
            RunUntil(() => backend.ScreenPixels == new Vector2(960, 540));
            int resizedAt = frames;
            // Runs one more frame after the backend shows the new size, so the scene has had a
            // whole frame at that size before its own is read.
            RunUntil(() => frames > resizedAt);
            facts.WriteLine($"resized={backend.ScreenPixels.X}x{backend.ScreenPixels.Y}");
            facts.WriteLine($"resized.scene={host.Scene.ScreenSize.X}x{host.Scene.ScreenSize.Y}");
            facts.WriteLine($"resized.shot={backend.Capture(Path.Combine(folder, "small.png"))}");
            fake.RequestClose();
            // The condition is never true, so only the close request can end this before the 60
            // frames are up; running then tells which it was.
            RunUntil(() => false);
            facts.WriteLine($"closed.loopEnded={!running}");
            facts.WriteLine($"closed.quitCalls={probe.Quits}");
        }
        finally
        {
            backend.Shutdown();
        }
    }

    /// <summary>Counts the pause and quit notifications the loop gives components.</summary>
    private sealed class AppEventCounter : SceneComponent
    {
        /// <summary>
        /// Goes up both when focus is lost and when it returns, since the notification carries no
        /// direction.
        /// </summary>
        public int Pauses { get; private set; }
        public int Quits { get; private set; }

        protected override void OnAppPause() => Pauses++;
        protected override void OnAppQuit() => Quits++;
    }

    /// <summary>
    /// Returns the first snapshot that meets the condition, or null after 30 frames; the pointer
    /// fact then has empty coordinates instead of throwing.
    /// </summary>
    private static Platform.Input.InputState? Until(Func<Platform.Input.InputState> frame, Func<Platform.Input.InputState, bool> condition)
    {
        for (int i = 0; i < 30; i++)
        {
            var s = frame();
            if (condition(s))
                return s;
        }
        return null;
    }

    /// <summary>Clips on a sound device (the test points ALSA at its null device through HOME).</summary>
    private static void Audio(string folder, TextWriter facts)
    {
        var tone = Path.Combine(folder, "tone.wav");
        // Half a second long, matching the length the clip states below.
        WriteTone(tone, seconds: 0.5);
        var log = new Log();
        var audio = RaylibAudio.Open(log);
        // Without a sound device Open gives another kind of output. That is written as a fact, and
        // the rest is skipped because it needs a real device.
        facts.WriteLine($"device={audio is RaylibAudio}");
        if (audio is not RaylibAudio device)
            return;
        try
        {
            var clip = new SoundClip("tone", 0.5f, tone);
            device.Play(0, clip, loop: false, volume: 0.5f);
            device.Play(1, clip, loop: true, volume: 0.5f);
            facts.WriteLine($"loop.playing={device.IsPlaying(1)}");
            device.SetVolume(1, 0.1f);
            // Updates follow one another without a pause, so the looping voice must still be
            // playing after them.
            for (int i = 0; i < 5; i++)
                device.Update();
            facts.WriteLine($"loop.stillPlaying={device.IsPlaying(1)}");
            device.Stop(1);
            facts.WriteLine($"loop.afterStop={device.IsPlaying(1)}");
            // The same effect on two voices at once.
            device.Play(2, clip, loop: false, volume: 1f);
            device.Play(3, clip, loop: false, volume: 1f);
            device.Stop(2);
            device.Stop(3);
            var missing = new SoundClip("missing", 1f, Path.Combine(folder, "none.wav"));
            // Played twice so that the line count below shows whether the failed load is reported
            // once or per call.
            device.Play(4, missing, loop: false, volume: 1f);
            device.Play(4, missing, loop: false, volume: 1f);
            facts.WriteLine($"missing.playing={device.IsPlaying(4)}");
            facts.WriteLine($"missing.lines={log.Lines.Count(l => l.Contains("could not load clip missing"))}");
        }
        finally
        {
            device.Dispose();
        }
        facts.WriteLine($"disposed.available={device.IsAvailable}");
        // Called on the disposed device on purpose: the scenario goes on only if this does not
        // throw, and the fact shows whether anything plays.
        device.Play(0, new SoundClip("tone", 0.5f, tone), loop: false, volume: 1f);
        facts.WriteLine($"disposed.playing={device.IsPlaying(0)}");
    }

    /// <summary>
    /// Builds the camera, ten cards, the text rows and the software cursor, and returns the turning
    /// components so the caller can freeze and question them.
    /// </summary>
    private static List<Spin> BuildCards(Scene scene)
    {
        var camera = scene.CreateObject("Camera").Add<OrthoCamera>();
        // Half of 7.2 units: over 720 pixels that makes 100 pixels per unit, which the positions
        // below rely on.
        camera.HalfHeight = 3.6f;
        camera.Background = Colour(Table);
        scene.MainCamera = camera;
        var face = new TextureRef("face", 64, 64, pngData: PngWriter.Framed(64, Face, (255, 255, 255), 4));
        var back = new TextureRef("back", 64, 64, pngData: PngWriter.Framed(64, Back, (255, 255, 255), 4));
        var cards = new List<Spin>();
        for (int i = 0; i < 10; i++)
        {
            // 100 pixels per unit: card centres at x = 100 + 120 i, y = 220 from the top.
            var o = scene.CreateObject("card " + i);
            // Pixels from the top left become units from the centre with y upwards. Card 0 is at
            // ((100 - 640) / 100, 1.4) = (-5.4, 1.4) and card 9 at (5.4, 1.4).
            o.Placement.LocalPosition = new Vector3((100 + i * 120 - 640) / 100f, (360 - 220) / 100f, 0f);
            // The sprite is 64 pixels at 64 per unit, so one unit: the card is 100 pixels wide and
            // 120 high, with 20 between neighbours.
            o.Placement.LocalScale = new Vector3(1f, 1.2f, 1f);
            var f = o.Add<SpriteVisual>();
            f.Sprite = new Sprite("face", face, new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            // The face is seen only after a half turn about the vertical axis, which mirrors it;
            // the flip cancels that.
            f.FlipX = true;
            var b = o.Add<SpriteVisual>();
            b.Sprite = new Sprite("back", back, new RectF(0, 0, 64, 64), pixelsPerUnit: 64f);
            var spin = o.Add<Spin>();
            spin.Face = f;
            spin.Back = b;
            // Half the cards start on their back and half on their face, so both sides are in view
            // in any one frame.
            spin.Offset = i < 5 ? 0f : 180f;
            cards.Add(spin);
        }
        var layer = scene.CreateObject("Canvas").Add<UiLayer>();
        for (int i = 0; i < Lines.Length; i++)
            AddText(layer.Object, Lines[i], i);
        var cursor = new TextureRef("cursor", 24, 24, pngData: PngWriter.Framed(24, Cursor, Cursor, 0));
        scene.Cursor.SetSoftwareCursor(cursor, Vector2.Zero);
        scene.Cursor.HideSystemCursor();
        return cards;
    }

    /// <summary>
    /// Adds one left-aligned row of white text to the canvas; the row number sets only its height.
    /// </summary>
    private static void AddText(SceneObject layer, string text, float row)
    {
        // A 1920 x 1080 canvas: 1.5 units per pixel. Lines 50 pixels apart from y = 400, from x = 40.
        var o = layer.Scene.CreateObject(text, layer);
        var rect = o.Add<UiRect>();
        // The box is 1200 pixels wide around x = 640, so its left edge is at 40 and the offset
        // from the centre is 0. Row 0 gives y = (360 - 400) * 1.5 = -60, row 3 gives -285.
        rect.AnchoredPosition = new Vector2((40 + 600 - 640) * 1.5f, (360 - (400 + row * 50)) * 1.5f);
        rect.SizeDelta = new Vector2(1200 * 1.5f, 40 * 1.5f);
        var t = o.Add<UiText>();
        t.Text = text;
        t.Size = 32 * 1.5f;
        t.Align = TextAlign.Left;
        t.Color = Rgba.White;
    }

    /// <summary>
    /// Bytes become fractions of one: 220 turns into about 0.863.
    /// </summary>
    private static Rgba Colour((byte R, byte G, byte B) c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>
    /// Writes a mono 16-bit PCM WAV file holding a 440 Hz sine. BinaryWriter is little-endian, as
    /// the format requires.
    /// </summary>
    internal static void WriteTone(string path, double seconds)
    {
        const int rate = 22050;
        // Half a second gives 11,025 samples, so 22,050 bytes of sound.
        int n = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        // The u8 literals are written as bare bytes; writing a string would put a length in front
        // and spoil the header.
        w.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the file: 44 bytes of header less 8 is 36, plus
        // two per sample.
        w.Write(36 + n * 2);
        w.Write("WAVEfmt "u8);
        // The format chunk has 16 bytes: PCM, one channel, sample rate, bytes per second, 2 bytes
        // per sample, 16 bits.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(n * 2);
        // The amplitude of 6000 stays well inside the 16-bit limit of 32,767, so no sample
        // overflows.
        for (int i = 0; i < n; i++)
            w.Write((short)(6000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
    }

    /// <summary>Turns a card up to 80 degrees each way, a half turn apart after 1.5 s, and shows the side facing the camera.</summary>
    private sealed class Spin : SceneComponent
    {
        /// <summary>
        /// NaN means the card is still turning, which leaves each real angle, zero included, free
        /// to freeze at.
        /// </summary>
        private float _Frozen = float.NaN;

        public SpriteVisual? Face { get; set; }
        public SpriteVisual? Back { get; set; }
        public float Offset { get; set; }
        public bool SawFace { get; private set; }
        public bool SawBack { get; private set; }

        /// <summary>
        /// Takes effect at the next OnFrame, so a frame must run before the picture shows it.
        /// </summary>
        public void Freeze(float degrees) => _Frozen = degrees;

        protected override void OnFrame()
        {
            bool frozen = !float.IsNaN(_Frozen);
            // The swing stops at 80 degrees, short of 90, so it never changes the visible side;
            // only the offset and the half turn do.
            float wobble = frozen ? _Frozen : 80f * MathF.Sin((float)Time.Time * 3f);
            // At 2 s with offset 0 the swing is 80 * sin(6), about -22, and the half turn makes it
            // 158, so the face shows. A frozen card leaves the half turn out, so its angle does
            // not depend on when it was frozen.
            float angle = Placement.NormaliseAngle(wobble + Offset + (!frozen && Time.Time > 1.5 ? 180f : 0f));
            Placement.LocalEuler = new Vector3(0f, angle, 0f);
            // Between a quarter and three quarters of a turn the far side faces the camera. The
            // test expects an angle brought into one turn from 0 to 360.
            bool face = angle > 90f && angle < 270f;
            // Both visuals must be set before the first frame; BuildCards does so right after
            // adding the component. Just one is enabled at a time, as they share the same place.
            Face!.Enabled = face;
            Back!.Enabled = !face;
            SawFace |= face;
            SawBack |= !face;
        }
    }
}
