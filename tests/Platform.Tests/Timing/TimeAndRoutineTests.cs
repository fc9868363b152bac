/*
 * Pins down how frame time is computed and how routines start, wait, stop and fail. The clock
 * tests feed FrameClock directly, while the routine tests step a HeadlessDriver frame by frame.
 * Small iterators write to a shared list, and the order of its entries shows what ran and when. A
 * routine runs up to its first yield inside Start, so that part is logged before any further
 * frame.
 */
using System.Collections;
using Platform.Backends.Headless;
using Platform.Timing;

namespace Platform.Tests.Timing;

public class TimeAndRoutineTests
{
    /// <summary>
    /// Real time is held between 0 and 1/3 s before scaling: 2.0 s at scale 100 gives 100/3, and
    /// -1.0 gives 0. Below the cap it is a plain product, as in 0.05 × 2 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1f, 1f / 60)]
    [InlineData(0.05, 2f, 0.1f)]
    [InlineData(2.0, 1f, 1f / 3)]
    [InlineData(2.0, 100f, 100f / 3)]
    [InlineData(-1.0, 1f, 0f)]
    public void Frame_time_is_the_capped_real_time_times_the_scale(double real, float scale, float expected)
    {
        var clock = new FrameClock();
        // The first frame ignores the time passed in: 5.0 still yields the fixed first delta. The
        // row's own values are therefore tested on the second frame.
        clock.BeginFrame(5.0);
        Assert.Equal(FrameClock.FirstFrameDelta, clock.DeltaTime);
        clock.TimeScale = scale;
        clock.BeginFrame(real);
        // The tolerance grows with the expected value, as float error does: about 0.0033 for 33.3.
        Assert.Equal(expected, clock.DeltaTime, 1e-4f * MathF.Max(1f, expected));
        Assert.Equal(2, clock.Frame);
    }

    [Fact]
    public void A_scale_set_during_a_frame_applies_from_the_next_frame()
    {
        var clock = new FrameClock();
        clock.BeginFrame(0);
        clock.BeginFrame(0.02);
        // The current delta stays 0.02; only the next frame is multiplied, 0.02 × 100 = 2.
        clock.TimeScale = 100f;
        Assert.Equal(0.02f, clock.DeltaTime, 5);
        clock.BeginFrame(0.02);
        Assert.Equal(2f, clock.DeltaTime, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = -1);
    }

    /// <summary>
    /// The wait comes as a delegate so that it is created when the routine reaches its yield, not
    /// when the iterator is made.
    /// </summary>
    private static IEnumerator Steps(List<string> log, Func<object?> wait)
    {
        log.Add("first");
        yield return wait();
        log.Add("second");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_inside_the_call_and_resumes_on_a_later_frame()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        d.Frame();
        var h = d.Scene.Routines.Start(Steps(log, () => null));
        Assert.Equal(new[] { "first" }, log);
        d.Frame();
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.True(h.IsDone);
    }

    /// <summary>
    /// The driver's frame is 1/60 s, so 0.5 s takes 30 frames at scale 1 and 15 at scale 2. Zero
    /// seconds still costs one frame. At scale 100 a frame is worth about 1.67 s, so 3 s needs two.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 0.5f, 15)]
    [InlineData(1f, 0f, 1)]
    [InlineData(100f, 3f, 2)]
    public void Waiting_seconds_counts_scaled_time_from_the_frame_after_the_yield(float scale, float seconds, int frames)
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        d.Scene.Time.TimeScale = scale;
        d.Frame();
        d.Scene.Routines.Start(Steps(log, () => Wait.Seconds(seconds)));
        var waited = d.RunUntil(() => log.Count == 2, 100);
        Assert.Equal(frames, waited);
    }

    /// <summary>
    /// A wait whose end the test decides by setting IsDone.
    /// </summary>
    private sealed class Pending : IPending
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void Until_and_pending_waits_resume_once_their_condition_holds()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var flag = false;
        var pending = new Pending();
        d.Frame();
        d.Scene.Routines.Start(Steps(log, () => Wait.Until(() => flag)));
        d.Scene.Routines.Start(Steps(log, () => pending));
        d.Frames(3);
        // Both routines have logged their first step and are still held after three frames.
        Assert.Equal(2, log.Count);
        flag = true;
        d.Frame();
        pending.IsDone = true;
        d.Frame();
        Assert.Equal(new[] { "first", "first", "second", "second" }, log);
    }

    /// <summary>
    /// Never ends by itself, so "released" can only come from the routine being stopped from
    /// outside.
    /// </summary>
    private static IEnumerator Guarded(List<string> log)
    {
        try
        {
            log.Add("sent");
            while (true)
                yield return null;
        }
        finally
        {
            log.Add("released");
        }
    }

    [Fact]
    public void Stopping_a_routine_early_runs_its_finally()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        // Start enters the try block at once; without that, stopping would have no finally to run.
        var h = d.Scene.Routines.Start(Guarded(log));
        d.Frames(2);
        h.Stop();
        Assert.Equal(new[] { "sent", "released" }, log);
        Assert.Equal(0, d.Scene.Routines.Count);
    }

    /// <summary>
    /// Yields first, so the exception comes when a frame resumes the routine and not inside Start.
    /// </summary>
    private static IEnumerator Throws(List<string> log)
    {
        yield return null;
        throw new InvalidOperationException("parse failed");
    }

    [Fact]
    public void An_exception_ends_only_that_routine_and_is_reported()
    {
        // Under this policy the fault goes to the log and frames keep running, so the test can
        // compare both routines afterwards.
        var d = new HeadlessDriver(faultPolicy: Platform.Host.CallbackFaultPolicy.LogAndContinue);
        var log = new List<string>();
        var bad = d.Scene.Routines.Start(Throws(log));
        var good = d.Scene.Routines.Start(Guarded(log));
        d.Frames(3);
        // A faulted routine counts as done as well as failed.
        Assert.True(bad.IsDone && bad.Failed);
        Assert.False(good.IsDone);
        Assert.Contains(d.Services.Log.Lines, l => l.Contains("parse failed"));
    }

    [Fact]
    public void A_routine_keeps_running_while_the_object_that_started_it_is_hidden()
    {
        var d = new HeadlessDriver();
        var host = d.Scene.CreateObject("Loader");
        var log = new List<string>();
        d.Frame();
        // The routine belongs to the scene's runner and is given no link to the object, so hiding
        // the object doesn't touch it.
        d.Scene.Routines.Start(Steps(log, () => null));
        host.Active = false;
        d.Frame();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void RunUntil_fails_when_the_frame_budget_runs_out()
    {
        var d = new HeadlessDriver();
        var e = Assert.Throws<TimeoutException>(() => d.RunUntil(() => false, 5, "The game's end"));
        Assert.Contains("5 frames", e.Message);
        // Exactly the budget was spent, with no extra frame before the exception.
        Assert.Equal(5, d.Scene.Time.Frame);
    }
}

/// <summary>
/// Covers a routine that yields another iterator: the runner drives the inner one to its end before
/// it resumes the outer one.
/// </summary>
public class InnerRoutineTests
{
    private static IEnumerator Inner(List<string> log)
    {
        try
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
        finally
        {
            log.Add("inner done");
        }
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer 1");
        yield return Inner(log);
        log.Add("outer 2");
    }

    [Fact]
    public void A_yielded_routine_runs_inside_and_the_outer_one_resumes_after_it_ends()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        d.Scene.Routines.Start(Outer(log));
        // The inner routine also runs to its first yield within the same Start call.
        Assert.Equal(new[] { "outer 1", "inner 1" }, log);
        d.Frames(3);
        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2", "inner done", "outer 2" }, log);
    }

    [Fact]
    public void Stopping_the_outer_routine_stops_the_inner_one()
    {
        var d = new HeadlessDriver();
        var log = new List<string>();
        var h = d.Scene.Routines.Start(Outer(log));
        // Stopped before any frame, with the inner routine suspended inside its try: its finally
        // runs, and neither routine reaches its second step.
        h.Stop();
        Assert.Equal(new[] { "outer 1", "inner 1", "inner done" }, log);
        Assert.Equal(0, d.Scene.Routines.Count);
    }
}
