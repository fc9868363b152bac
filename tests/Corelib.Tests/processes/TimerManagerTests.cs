/*
 * Checks when TimerManager advances, finishes and removes its timers, including changes made from
 * inside Finished handlers. A timer from CreateTimer is pending until the end of the next Update
 * and is advanced from the one after. Hence many tests run one Update first to make their timers
 * live before they test anything.
 */
using Brem.BremLib;

namespace Corelib.Tests.Processes;

public class TimerManagerTests
{
    private readonly TimerManager _timers = new();

    /// <summary>
    /// Update 1 leaves the remaining time at 1; updates 2 to 5 each take off 0.25, and the timer is
    /// removed in the same update that finishes it.
    /// </summary>
    [Fact]
    public void NewTimerIsFirstAdvancedByTheSecondUpdate()
    {
        var timer = _timers.CreateTimer(1f);
        int finishedIn = 0;
        int frame = 0;
        timer.Finished += t => { Assert.Same(timer, t); finishedIn = frame; };
        var totals = new List<int>();
        var remain = new List<float>();
        for (frame = 1; frame <= 6; frame++)
        {
            _timers.Update(0.25f);
            totals.Add(_timers.TotalTimers);
            remain.Add(timer.RemainTime);
        }
        Assert.Equal(5, finishedIn);
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0 }, totals);
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f, 0f, 0f }, remain);
        Assert.Equal(1f, timer.CurrentTime);
    }

    [Fact]
    public void ZeroTimerFinishesOnItsFirstAdvanceAndOnlyOnce()
    {
        var timer = _timers.CreateTimer(0f);
        int finished = 0;
        timer.Finished += _ => finished++;
        _timers.Update(0.1f);
        Assert.Equal(0, finished);
        _timers.Update(0.1f);
        _timers.Update(0.1f);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// A timer created while the manager is walking its timers becomes live at the end of that same
    /// update. The very next update therefore advances it to 0.1 and finishes it, with no extra
    /// update between.
    /// </summary>
    [Fact]
    public void ManagerHandlerRunsBeforeTheCallersSoTheTimerIsAlreadyLeaving()
    {
        var timer = _timers.CreateTimer(0.1f);
        _timers.Update(0.1f);
        var second = (TimerManager.Timer?)null;
        timer.Finished += _ =>
        {
            _timers.DeleteTimer(timer); // deleting the finishing timer itself is harmless
            second = _timers.CreateTimer(0.1f);
        };
        _timers.Update(0.1f);
        Assert.Equal(1, _timers.TotalTimers); // the new one, live at the end of this update
        int secondFinished = 0;
        second!.Finished += _ => secondFinished++;
        _timers.Update(0.1f);
        Assert.Equal(1, secondFinished);
        Assert.Equal(0, _timers.TotalTimers);
    }

    /// <summary>
    /// The timers are walked in the order they were created, so first finishes before second has
    /// had its turn. The unchanged 0.1 shows that the deleted timer was not even advanced.
    /// </summary>
    [Fact]
    public void DeleteFromAnotherTimersHandlerStopsItForTheRestOfTheWalk()
    {
        var first = _timers.CreateTimer(0.1f);
        var second = _timers.CreateTimer(0.1f);
        _timers.Update(0.1f);
        int secondFinished = 0;
        second.Finished += _ => secondFinished++;
        first.Finished += _ => _timers.DeleteTimer(second);
        _timers.Update(0.1f);
        Assert.Equal(0, secondFinished);
        Assert.Equal(0.1f, second.RemainTime);
        Assert.Equal(0, _timers.TotalTimers);
    }

    /// <summary>
    /// Two timers are live and c is still pending, so Stop has to clear both kinds, and at once,
    /// without waiting for an Update.
    /// </summary>
    [Fact]
    public void StopOutsideUpdateRemovesEverything()
    {
        var a = _timers.CreateTimer(0.2f);
        var b = _timers.CreateTimer(0.2f);
        _timers.Update(0.1f);
        var c = _timers.CreateTimer(0.2f);
        int finished = 0;
        foreach (var t in new[] { a, b, c })
            t.Finished += _ => finished++;
        _timers.Stop();
        Assert.Equal(0, _timers.TotalTimers);
        for (int i = 0; i < 5; i++)
            _timers.Update(0.1f);
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// The stop comes in the middle of the walk, after a and before b, so b keeps its full 0.5 and
    /// is gone once Update returns.
    /// </summary>
    [Fact]
    public void StopFromAHandlerDefersRemovalToTheEndOfTheWalk()
    {
        var a = _timers.CreateTimer(0.1f);
        var b = _timers.CreateTimer(0.5f);
        _timers.Update(0.1f);
        a.Finished += _ => _timers.Stop();
        _timers.Update(0.1f);
        Assert.Equal(0, _timers.TotalTimers);
        Assert.Equal(0.5f, b.RemainTime);
    }

    /// <summary>
    /// Stopping a timer and deleting it are separate: a stopped timer no longer advances but still
    /// counts until DeleteTimer takes it out.
    /// </summary>
    [Fact]
    public void StoppedTimerStaysButIsInert()
    {
        var a = _timers.CreateTimer(0.1f);
        int finished = 0;
        a.Finished += _ => finished++;
        _timers.Update(0.1f);
        a.Stop();
        _timers.Update(0.1f);
        Assert.Equal(0, finished);
        Assert.Equal(1, _timers.TotalTimers);
        _timers.DeleteTimer(a);
        Assert.Equal(0, _timers.TotalTimers);
    }

    /// <summary>
    /// No Update has run yet, so the timer has to be found among the pending ones.
    /// </summary>
    [Fact]
    public void DeletingAPendingTimerDropsIt()
    {
        var a = _timers.CreateTimer(0.1f);
        _timers.DeleteTimer(a);
        Assert.Equal(0, _timers.TotalTimers);
    }
}
