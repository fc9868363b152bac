/*
 * Pins down when SceneGraph components are created, started, given frames, paused and told to
 * quit. Most tests attach Probe components that write each callback into one shared log, drive the
 * scene with HeadlessDriver and compare the log with an exact sequence. Probe also carries hooks,
 * so a test can copy, hide or throw from inside a callback. The log is often cleared between setup
 * and the step under test, so the order of Clear, Start and the pointer calls matters.
 */
using Platform.Backends.Headless;
using Platform.SceneGraph;
using Platform.Ui;

namespace Platform.Tests.SceneGraph;

public class StartOrderTests
{
    /// <summary>
    /// Log and Tag are SceneFields, so a copied Probe writes to the same list under the same tag.
    /// The two hooks are unmarked and are set by the tests directly.
    /// </summary>
    internal sealed class Probe : SceneComponent
    {
        [SceneField] public List<string>? Log;
        [SceneField] public string Tag = "";
        public Action? OnFrameDo;
        public Action? OnStartDo;
        /// <summary>
        /// Log can still be null here: on a running scene OnCreated is called inside Add, before
        /// the helper assigns Log, and then nothing is recorded. Before the first start creation
        /// waits, so the entry does appear. OnStart and OnFrame come later and require Log to be
        /// set.
        /// </summary>
        protected internal override void OnCreated() => Log?.Add($"created {Tag}");

        protected internal override void OnStart()
        {
            Log!.Add($"start {Tag}");
            OnStartDo?.Invoke();
        }

        protected internal override void OnFrame()
        {
            Log!.Add($"frame {Tag}");
            OnFrameDo?.Invoke();
        }
    }

    internal static Probe Add(SceneObject o, List<string> log, string tag)
    {
        var p = o.Add<Probe>();
        p.Log = log;
        p.Tag = tag;
        return p;
    }

    [Fact]
    public void Every_component_is_created_before_any_starts_in_creation_order_active_or_not()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var main = d.Scene.CreateObject("Main");
        Add(main, log, "main");
        var hidden = d.Scene.CreateObject("Hidden");
        // Inactive objects still get their created and start calls; being hidden only keeps "frame
        // hidden" out of the log.
        hidden.Active = false;
        Add(hidden, log, "hidden");
        Add(d.Scene.CreateObject("Driver"), log, "driver");

        d.Frame();

        Assert.Equal(new[]
        {
            "created main", "created hidden", "created driver",
            "start main", "start hidden", "start driver",
            "frame main", "frame driver",
        }, log);
    }

    [Fact]
    public void A_copy_is_created_inside_the_copy_call_and_starts_before_the_next_frames_dispatch()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var template = d.Scene.CreateObject("Template");
        template.Active = false;
        Add(template, log, "template");
        var main = Add(d.Scene.CreateObject("Main"), log, "main");
        SceneObject? copy = null;
        // The copy is made during the start pass, when the scene already runs, so its "created
        // template" entry must land before "copied", not at some later point.
        main.OnStartDo = () =>
        {
            copy = d.Scene.Copy(template);
            log.Add("copied");
            copy.Active = true;
        };

        // Start runs creation and starts without dispatching a frame, which is why no "frame"
        // entries are expected yet.
        d.Start();
        Assert.Equal(new[] { "created template", "created main", "start template", "start main", "created template", "copied" }, log);

        log.Clear();
        d.Frame();
        // Both "template" entries come from the copy, since the original has already started and
        // stays hidden. The copy was created last, so its frame follows main's.
        Assert.Equal(new[] { "start template", "frame main", "frame template" }, log);
    }

    [Fact]
    public void A_press_in_the_first_frame_reaches_a_listener_the_copy_added_when_it_started()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var template = TestScenes.Button(layer.Object, "Cell", System.Numerics.Vector2.Zero, new(100, 100));
        template.Object.Active = false;
        // The template starts although it is inactive, so its counter listens to the template's
        // own button. The copy has its own button and counter, hence 0 clicks here and 1 there.
        var wiring = template.Object.Add<ClickCounter>();
        d.Start();
        // Copied after Start, so the copy's OnStart, which adds the click listener, is still
        // outstanding when the pointer input begins. The click counts only if starts run before
        // pointer handling.
        var copy = d.Scene.Copy(template.Object);
        copy.Active = true;

        d.MoveTo(d.ScreenPointOf(copy));
        d.PointerDown();
        d.PointerUp();

        Assert.Equal(0, wiring.Clicks);
        Assert.Equal(1, copy.Get<ClickCounter>()!.Clicks);
    }

    internal sealed class ClickCounter : SceneComponent
    {
        public int Clicks;
        /// <summary>
        /// Needs a UiButton on the same object by the time the component starts; without one the
        /// null-forgiving access throws.
        /// </summary>
        protected internal override void OnStart() => Object.Get<UiButton>()!.Click.Add(() => Clicks++);
    }

    public enum Interrupt { None, HideSelf, DisableSelf, HideParent }

    [Theory]
    [InlineData(Interrupt.None, "frame a, frame b, frame a, frame b")]
    [InlineData(Interrupt.HideSelf, "frame a, frame a")]
    [InlineData(Interrupt.DisableSelf, "frame a, frame a")]
    [InlineData(Interrupt.HideParent, "frame a, frame a")]
    public void A_component_hidden_or_disabled_earlier_in_the_pass_is_skipped_and_stays_frozen(Interrupt how, string expected)
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var a = Add(d.Scene.CreateObject("A"), log, "a");
        var parent = d.Scene.CreateObject("Parent");
        var b = Add(d.Scene.CreateObject("B", parent), log, "b");
        // A is created first and so runs before b in the same pass. With None two frames give a,
        // b, a, b; in the other cases b is already out when its turn comes in the first frame,
        // leaving a, a.
        a.OnFrameDo = () =>
        {
            switch (how)
            {
                case Interrupt.HideSelf: b.Object.Active = false; break;
                case Interrupt.DisableSelf: b.Enabled = false; break;
                // Here b's own object keeps its Active flag; it is skipped only because an
                // ancestor is inactive.
                case Interrupt.HideParent: parent.Active = false; break;
            }
        };
        d.Start();
        log.Clear();

        d.Frames(2);

        Assert.Equal(expected, string.Join(", ", log));
    }

    [Fact]
    public void A_hidden_component_resumes_its_frames_when_shown_again_with_its_state_kept()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var p = Add(d.Scene.CreateObject("P"), log, "p");
        // Creation is deferred to the first frame, so even the created entry shows the new tag.
        p.Tag = "kept";
        d.Frame();
        p.Object.Active = false;
        // These three hidden frames must leave no entries, and showing the object again must not
        // start it a second time. Only the frames before and after remain.
        d.Frames(3);
        p.Object.Active = true;
        d.Frame();

        Assert.Equal(new[] { "created kept", "start kept", "frame kept", "frame kept" }, log);
    }

    [Fact]
    public void The_frame_phases_run_completions_then_starts_then_pointer_then_frames_then_routines()
    {
        var d = TestScenes.Driver();
        var log = new List<string>();
        var layer = TestScenes.Layer(d.Scene);
        var button = TestScenes.Button(layer.Object, "B", System.Numerics.Vector2.Zero, new(100, 100));
        var watcher = Add(d.Scene.CreateObject("W"), log, "w");
        d.Start();
        button.Click.Add(() => log.Add("click"));
        d.MoveTo(d.ScreenPointOf(button.Object));
        // The press goes in ahead of the measured frame, so that the release below completes the
        // click within it. Whatever the press logs is cleared.
        d.PointerDown();
        log.Clear();

        // Added while the scene runs, so it is created at once but its start waits for the next
        // frame, where it must come before the click.
        var late = Add(d.Scene.CreateObject("Late"), log, "late");
        d.Services.MainThread.Post(() => log.Add("completion"));
        // Start must carry the routine to its first yield, because a single frame is enough to log
        // the resumption.
        d.Scene.Routines.Start(Routine(log));
        log.Clear();
        // PointerUp runs the one frame whose phases are compared, so no separate Frame call is
        // needed.
        d.PointerUp();

        Assert.Equal(new[] { "completion", "start late", "click", "frame w", "frame late", "routine resumed" }, log);
    }

    private static IEnumerator<object?> Routine(List<string> log)
    {
        yield return null;
        log.Add("routine resumed");
    }

    [Fact]
    public void Quit_tells_the_active_components_in_creation_order_and_stops_routines()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        d.Scene.CreateObject("Main").Add<QuitProbe>().Log = log;
        var hidden = d.Scene.CreateObject("Hidden");
        hidden.Add<QuitProbe>().Log = log;
        // Inactive at quit time, so "quit Hidden" must be missing from the log.
        hidden.Active = false;
        d.Scene.CreateObject("Other").Add<QuitProbe>().Log = log;
        d.Frame();
        var routine = d.Scene.Routines.Start(Forever(log));

        // The request is only noticed by the next frame, which sends the quit notices first and
        // stops the routines afterwards.
        d.Backend.CloseRequested = true;
        d.Frame();

        Assert.Equal(new[] { "quit Main", "quit Other", "routine cleanup" }, log);
        Assert.True(routine.IsDone);
        Assert.True(d.Host.HasQuit);
        Assert.Equal(1, d.Backend.ShutdownCount);
        // Once the host has quit, RunFrame reports false, which tells a loop to end.
        Assert.False(d.Host.RunFrame());
    }

    private static IEnumerator<object?> Forever(List<string> log)
    {
        // The finally block runs when the suspended iterator is disposed, so its log entry proves
        // that quitting disposes the routine. An iterator that had not yet entered the try would
        // log nothing.
        try
        {
            while (true)
                yield return null;
        }
        finally
        {
            log.Add("routine cleanup");
        }
    }

    internal sealed class QuitProbe : SceneComponent
    {
        public List<string>? Log;
        protected internal override void OnAppQuit() => Log!.Add($"quit {Object.Name}");
        protected internal override void OnAppPause() => Log!.Add($"pause {Object.Name}");
    }

    [Fact]
    public void Losing_and_regaining_focus_each_send_one_pause_notice()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        d.Scene.CreateObject("Main").Add<QuitProbe>().Log = log;
        d.Frame();
        d.Backend.Focused = false;
        // Two frames per focus state show that the notice follows the change, not the state: the
        // second frame adds nothing. Losing and regaining focus both arrive as OnAppPause, so the
        // two entries look alike.
        d.Frames(2);
        d.Backend.Focused = true;
        d.Frames(2);
        Assert.Equal(new[] { "pause Main", "pause Main" }, log);
    }

    [Fact]
    public void A_throwing_start_fails_the_headless_frame_but_the_other_components_still_start()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        // The faulty component is created first, so "start good" can only appear if the pass
        // continues past the exception. The driver throws for the frame after that.
        Add(d.Scene.CreateObject("Bad"), log, "bad").OnStartDo = () => throw new InvalidOperationException("boom");
        Add(d.Scene.CreateObject("Good"), log, "good");

        var e = Assert.Throws<HeadlessFaultException>(() => d.Frame());

        Assert.Contains("boom", e.Message);
        Assert.Contains("start good", log);
        Assert.Contains(d.Services.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void In_the_window_policy_a_fault_is_logged_and_the_loop_goes_on()
    {
        // Builds the AppHost directly instead of through HeadlessDriver, because the driver turns
        // a fault into an exception.
        var services = Platform.Host.HostServices.CreateHeadless();
        var backend = new HeadlessBackend();
        var host = new Platform.Host.AppHost(services, backend);
        var log = new List<string>();
        Add(host.Scene.CreateObject("Bad"), log, "bad").OnFrameDo = () => throw new InvalidOperationException("again");

        host.RunFrame();
        host.RunFrame();

        // Two frames give two log lines, so a component that throws keeps receiving frames. Faults
        // stays empty, since nothing is collected for a caller to rethrow.
        Assert.Equal(2, services.Log.Lines.Count(l => l.Contains("again")));
        Assert.Empty(host.Scene.Faults);
    }
}
