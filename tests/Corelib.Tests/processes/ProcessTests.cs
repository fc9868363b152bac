/*
 * Checks the rules of the Process base class through TestProcess: the finished flag, the order of
 * reset, start and finish calls, and the handlers registered with NotifyBeforeFinish. The tests
 * call Start and FinishNow directly and need no updates. Event handlers and overrides write to one
 * log where their relative order matters.
 */
using Brem.BremLib;

namespace Corelib.Tests.Processes;

public class ProcessTests
{
    /// <summary>
    /// The flag is true before the first Start, and only Start clears it; Reset leaves it as it
    /// was.
    /// </summary>
    [Fact]
    public void LifecycleOfFinishedFlag()
    {
        var p = new TestProcess();
        Assert.True(p.IsFinished);
        p.Start();
        Assert.False(p.IsFinished);
        p.FinishNow();
        Assert.True(p.IsFinished);
        p.Reset();
        Assert.True(p.IsFinished);
    }

    /// <summary>
    /// The first Start finds the process finished, so it does not reset. The second finds it
    /// running, so it resets first, and that reset discards the notification, which is why nothing
    /// is notified at the finish.
    /// </summary>
    [Fact]
    public void StartOnRunningProcessResetsBeforeStartEventAndDropsNotifications()
    {
        var p = new TestProcess();
        p.OnStartProcess += (s, a) => p.Log.Add("OnStart");
        int notified = 0;
        p.NotifyBeforeFinish(0.5f, (_, _, _) => notified++);
        p.Start();
        Assert.Equal(new[] { "OnStart", "start" }, p.Log);

        p.Log.Clear();
        p.Start();
        Assert.Equal(new[] { "reset", "OnStart", "start" }, p.Log);
        p.FinishNow();
        Assert.Equal(0, notified);
    }

    /// <summary>
    /// Times are stored rounded to two decimals: 0.004 becomes 0, and 0.125 becomes 0.12 because
    /// the tie goes to the even digit.
    /// </summary>
    [Fact]
    public void NotificationsRegisteredBeforeStartSurviveAndFireAtFinishBeforeOnFinish()
    {
        var p = new TestProcess();
        var log = new List<string>();
        p.NotifyBeforeFinish(0.004f, (s, req, real) => log.Add($"n {req} {real}"));
        p.NotifyBeforeFinish(0.125f, (s, req, real) => log.Add($"n {req} {real}"));
        p.OnFinishProcess += (_, _) => log.Add("finished");
        p.Start();
        p.FinishNow();
        Assert.Equal(3, log.Count);
        // The order of the two notifications is left open; only the finish event has a fixed place
        // after them.
        Assert.Contains("n 0 0", log);
        Assert.Contains("n 0.12 0", log);
        Assert.Equal("finished", log[2]);

        log.Clear();
        p.FinishNow(); // not guarded: the finish event again, but no notification
        Assert.Equal(new[] { "finished" }, log);
    }

    /// <summary>
    /// Removing with 0.123 rounds to the same 0.12 key and takes away one of the two registrations,
    /// so one call remains.
    /// </summary>
    [Fact]
    public void SameHandlerMayBeRegisteredTwiceAndIsRemovedByRoundedKey()
    {
        var p = new TestProcess();
        int calls = 0;
        Process.NotifyAction h = (_, _, _) => calls++;
        p.NotifyBeforeFinish(0.12f, h);
        p.NotifyBeforeFinish(0.12f, h);
        p.RemoveNotifyBeforeFinish(0.123f, h);
        p.RemoveNotifyBeforeFinish(3f, h); // unknown key: nothing
        p.Start();
        p.FinishNow();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The flag is set before the finish event is raised, so Start inside the handler sees a
    /// finished process and does not reset it. Finish must not set the flag again afterwards, or
    /// the new run would be lost.
    /// </summary>
    [Fact]
    public void FinishHandlerMayRestartTheProcess()
    {
        var p = new TestProcess();
        bool restarted = false;
        p.OnFinishProcess += (s, _) => { if (!restarted) { restarted = true; s.Start(); } };
        p.Start();
        p.FinishNow();
        Assert.False(p.IsFinished);
        Assert.Equal(0, p.Resets);
    }

    /// <summary>
    /// The null rows use a valid time, so that the time check can't hide the handler check. An
    /// unknown key ends in the timer case.
    /// </summary>
    public static TheoryData<string, float, string> Assertions => new()
    {
        { "notify", -0.1f, "Time should be equal or greater than 0" },
        { "remove", -0.1f, "Time should be equal or greater than 0" },
        { "notifyNull", 0.1f, "NotifyActionHandler should not be null" },
        { "removeNull", 0.1f, "NotifyActionHandler should not be null" },
        { "timer", -1f, "Max time should be equal or greater than 0" },
    };

    [Theory]
    [MemberData(nameof(Assertions))]
    public void FixedAssertionMessages(string call, float time, string message)
    {
        var p = new TestProcess();
        Process.NotifyAction h = (_, _, _) => { };
        System.Action act = call switch
        {
            "notify" => () => p.NotifyBeforeFinish(time, h),
            "remove" => () => p.RemoveNotifyBeforeFinish(time, h),
            "notifyNull" => () => p.NotifyBeforeFinish(time, null!),
            "removeNull" => () => p.RemoveNotifyBeforeFinish(time, null!),
            _ => () => new TimerManager().CreateTimer(time),
        };
        var ex = Assert.Throws<Exception>(act);
        Assert.Equal(message, ex.Message);
    }
}
