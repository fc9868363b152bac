/*
 * Checks how ProcessManager moves a process between waiting, newly added, active and paused, and
 * when it lets go of it. A process added without a delay is started inside AddProcess but joins
 * the active set only in the next Update; a delayed one waits until its countdown has run out. The
 * tests drive this by calling Update with a fixed delta time and reading the counters of
 * TestProcess together with the manager's own queries. What they pin is the exact update in which
 * a process is started, first updated or dropped.
 */
using Brem.BremLib;

namespace Corelib.Tests.Processes;

public class ProcessManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no processes
    /// carry over from one test to another.
    /// </summary>
    private readonly ProcessManager _manager = new();

    /// <summary>
    /// No previous delta exists in update 1, so the delay is still 0.25 after it, then 0.15, 0.05
    /// and -0.05 after updates 2 to 4. Update 5 finds it used up, starts the process and updates it
    /// at once.
    /// </summary>
    [Fact]
    public void DelayCountsDownByThePreviousUpdatesDeltaTime()
    {
        var p = new TestProcess();
        _manager.AddProcess(p, 0.25f);
        var startedAt = new List<int>();
        // The handler can't see the loop's frame, so it adds a placeholder that the loop replaces
        // with the frame number. A list of exactly one entry also proves that the process started
        // only once.
        p.OnStartProcess += (_, _) => startedAt.Add(-1);

        for (int frame = 1; frame <= 6; frame++)
        {
            int before = p.Starts;
            _manager.Update(0.1f);
            if (p.Starts > before)
                startedAt[^1] = frame;
        }

        Assert.Equal(new[] { 5 }, startedAt);
        Assert.Equal(2, p.Updates); // updated in the fifth and sixth
        Assert.True(_manager.IsContainProcess(p));
    }

    /// <summary>
    /// IsContainProcess is false straight after the add although the process is already running,
    /// because it is merged into the active set only at the next Update, too late to be updated in
    /// it.
    /// </summary>
    [Fact]
    public void ImmediateAddStartsAtOnceAndIsFirstUpdatedInTheSecondUpdate()
    {
        var p = new TestProcess();
        _manager.AddProcess(p);
        Assert.Equal(1, p.Starts);
        Assert.False(_manager.IsContainProcess(p));

        _manager.Update(0.1f);
        Assert.Equal(0, p.Updates);
        Assert.True(_manager.IsContainProcess(p));
        _manager.Update(0.1f);
        Assert.Equal(1, p.Updates);
    }

    /// <summary>
    /// The finish comes before the process has ever reached the active set, so the manager must
    /// drop it while it is still newly added.
    /// </summary>
    [Fact]
    public void ProcessFinishingInsideItsImmediateStartIsNeverUpdatedNorKept()
    {
        var p = new TestProcess(finishAfterUpdates: 0);
        _manager.AddProcess(p);
        Assert.True(p.IsFinished);
        for (int i = 0; i < 3; i++)
            _manager.Update(0.1f);
        Assert.Equal(0, p.Updates);
        Assert.False(_manager.IsContainProcess(p));
        Assert.Empty(_manager.ActiveProcess);
    }

    /// <summary>
    /// A delay of 0.05 is untouched after update 1 and at -0.05 after update 2, so update 3 starts
    /// the process. A delayed start is normally followed by an update in the same step, which a
    /// process already finished must not get.
    /// </summary>
    [Fact]
    public void DelayedProcessFinishingInsideItsStartIsDroppedWithoutUpdate()
    {
        var p = new TestProcess(finishAfterUpdates: 0);
        _manager.AddProcess(p, 0.05f);
        for (int i = 0; i < 4; i++)
            _manager.Update(0.1f); // started in the third
        Assert.Equal(1, p.Starts);
        Assert.Equal(0, p.Updates);
        Assert.False(_manager.IsContainProcess(p));
    }

    [Fact]
    public void ProcessFinishingDuringItsUpdateIsDroppedInTheSameUpdate()
    {
        var p = new TestProcess(finishAfterUpdates: 1);
        _manager.AddProcess(p);
        _manager.Update(0.1f);
        _manager.Update(0.1f);
        Assert.Equal(1, p.Updates);
        Assert.False(_manager.IsContainProcess(p));
        _manager.Update(0.1f);
        Assert.Equal(1, p.Updates);
    }

    /// <summary>
    /// The handler restarts the process only on the first finish. Update 2 ends the first run, but
    /// the process is running again once its handlers are done, so it must stay active; update 3
    /// ends the second run and it is dropped.
    /// </summary>
    [Fact]
    public void ProcessRestartedByItsFinishHandlerKeepsRunning()
    {
        var p = new TestProcess(finishAfterUpdates: 1);
        int restarts = 0;
        p.OnFinishProcess += (s, _) => { if (restarts++ == 0) s.Start(); };
        _manager.AddProcess(p);
        _manager.Update(0.1f);
        _manager.Update(0.1f); // finishes and restarts
        _manager.Update(0.1f);
        Assert.Equal(2, p.Updates);
        Assert.True(p.IsFinished);
        Assert.False(_manager.IsContainProcess(p));
    }

    /// <summary>
    /// The add happens while the manager is walking its processes. The new one is started at once
    /// and merged by the end of that update, but gets its own first update only in the next.
    /// </summary>
    [Fact]
    public void AddFromInsideAnUpdateIsMergedInThatUpdate()
    {
        var inner = new TestProcess();
        var outer = new AddingProcess(_manager, inner);
        _manager.AddProcess(outer);
        _manager.Update(0.1f);
        _manager.Update(0.1f); // outer adds inner during step 2
        Assert.Equal(1, inner.Starts);
        Assert.True(_manager.IsContainProcess(inner));
        Assert.Equal(0, inner.Updates);
        _manager.Update(0.1f);
        Assert.Equal(1, inner.Updates);
    }

    private sealed class AddingProcess : Process
    {
        private readonly ProcessManager _manager;
        private readonly Process _toAdd;

        public AddingProcess(ProcessManager manager, Process toAdd)
        {
            _manager = manager;
            _toAdd = toAdd;
        }

        public override void Update(float dt)
        {
            // A process that has not been started reports IsFinished as true. Once added it is
            // running and the flag is false, so later updates don't add it again.
            if (_toAdd.IsFinished)
                _manager.AddProcess(_toAdd);
        }
    }

    /// <summary>
    /// A paused process still counts as contained but gets no updates. Stopping only makes the
    /// manager forget it: it is neither finished nor reset, so IsFinished stays false.
    /// </summary>
    [Fact]
    public void PauseResumeAndStop()
    {
        var p = new TestProcess();
        _manager.AddProcess(p);
        _manager.Update(0.1f);

        _manager.PauseProcess(p);
        Assert.True(_manager.IsPausedProcess(p));
        Assert.True(_manager.IsContainProcess(p));
        _manager.Update(0.1f);
        Assert.Equal(0, p.Updates);

        _manager.ResumeProcess(p);
        _manager.Update(0.1f);
        Assert.Equal(1, p.Updates);

        _manager.StopProcess(p);
        _manager.Update(0.1f);
        Assert.Equal(1, p.Updates);
        Assert.False(p.IsFinished);
        Assert.Equal(0, p.Resets);
        Assert.False(_manager.IsContainProcess(p));
    }

    /// <summary>
    /// A process can finish while the manager is not updating it. It must then leave the paused set
    /// as well, so that a later resume fails instead of bringing a finished process back.
    /// </summary>
    [Fact]
    public void FinishWhilePausedLeavesThePausedSet()
    {
        var p = new TestProcess();
        _manager.AddProcess(p);
        _manager.Update(0.1f);
        _manager.PauseProcess(p);
        p.FinishNow();
        _manager.Update(0.1f);
        Assert.False(_manager.IsPausedProcess(p));
        var ex = Assert.Throws<KeyNotFoundException>(() => _manager.ResumeProcess(p));
        Assert.Equal("Process was not paused", ex.Message);
        _manager.Update(0.1f);
        Assert.Equal(0, p.Updates);
    }

    public static TheoryData<string, Type, string> Errors => new()
    {
        { "pauseWaiting", typeof(KeyNotFoundException), "Process was not found in active processes" },
        { "resumeRunning", typeof(KeyNotFoundException), "Process was not paused" },
        { "stopWaiting", typeof(KeyNotFoundException), "Process was not found in active processes" },
        { "pauseTwiceInBothSets", typeof(ArgumentException), "Process already has paused" },
        { "resumeInBothSets", typeof(ArgumentException), "Process already active" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void ErrorsCarryTheirTypeAndText(string call, Type type, string message)
    {
        var waiting = new TestProcess();
        var running = new TestProcess();
        _manager.AddProcess(waiting, 1f);
        _manager.AddProcess(running);
        _manager.Update(0.1f);
        // The last two cases write to PausedProcess directly, which puts the process in the active
        // and the paused set at once and so reaches the duplicate checks. The Update above is
        // needed to make running active, while waiting still has most of its one second left.
        System.Action act = call switch
        {
            "pauseWaiting" => () => _manager.PauseProcess(waiting),
            "resumeRunning" => () => _manager.ResumeProcess(running),
            "stopWaiting" => () => _manager.StopProcess(waiting),
            "pauseTwiceInBothSets" => () => { _manager.PausedProcess.Add(running); _manager.PauseProcess(running); },
            _ => () => { _manager.PausedProcess.Add(running); _manager.ResumeProcess(running); },
        };
        // The type has to match exactly; a derived exception would not pass.
        var ex = Assert.Throws(type, act);
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void MissingProcessAndDuplicateWaitFail()
    {
        Assert.Throws<Exception>(() => _manager.AddProcess(null!));
        Assert.Throws<Exception>(() => _manager.AddProcess(null!, 1f));
        var p = new TestProcess();
        _manager.AddProcess(p, 1f);
        Assert.Throws<ArgumentException>(() => _manager.AddProcess(p, 1f));
    }

    /// <summary>
    /// Covers a waiting process, an active one and one just added but not yet merged. Ten more
    /// updates would be enough to use up the 0.5 delay, so the zero start count shows that the
    /// waiting entry is gone too.
    /// </summary>
    [Fact]
    public void StopAllForgetsEverythingWithoutFinishing()
    {
        var waiting = new TestProcess();
        var running = new TestProcess();
        var added = new TestProcess();
        _manager.AddProcess(waiting, 0.5f);
        _manager.AddProcess(running);
        _manager.Update(0.1f);
        _manager.AddProcess(added);
        _manager.StopAll();
        for (int i = 0; i < 10; i++)
            _manager.Update(0.1f);
        Assert.Equal(0, waiting.Starts);
        Assert.Equal(0, running.Updates + added.Updates);
        Assert.False(running.IsFinished);
        Assert.Empty(_manager.ActiveProcess);
    }

    /// <summary>
    /// After a complete first run the process is added twice with no update between. One update
    /// merges it and the next finishes it, and that one finish must remove it entirely.
    /// </summary>
    [Fact]
    public void ReAddingAttachesTheFinishHandlerOnce()
    {
        var p = new TestProcess(finishAfterUpdates: 1);
        _manager.AddProcess(p);
        _manager.Update(0.1f);
        _manager.Update(0.1f);
        _manager.AddProcess(p);
        _manager.AddProcess(p);
        _manager.Update(0.1f);
        _manager.Update(0.1f);
        Assert.False(_manager.IsContainProcess(p));
    }
}
