/*
 * Pins down the update in which sleeps, sequences, groups, repeats and dependents start and finish
 * their members, by stepping them with a fixed delta time. The usual path is to build the
 * composite around TestProcess members, attach handlers that record a frame counter, call Start,
 * then call Update and compare counts. Start has to come first, because it starts the first member
 * or creates its timer. A timer that exists before an update only becomes live in it and advances
 * from the next one, so expected frames often lie one above delay divided by delta time.
 */
using Brem.BremLib;

namespace Corelib.Tests.Processes;

public class ProcessCompositeTests
{
    /// <summary>
    /// Update 1 only makes the timer live; updates 2, 3 and 4 bring it to 0.25, 0.5 and 0.75, so
    /// the finish falls in 4 and not in 3.
    /// </summary>
    [Fact]
    public void SleepFinishesInItsFourthQuarterSecondUpdate()
    {
        var sleep = new ProcessSleep(0.75f);
        int finishedIn = 0, frame = 0;
        // The lambda reads the captured frame variable when the event fires. The loop runs on past
        // 4, so a second finish would overwrite the value and fail the test.
        sleep.OnFinishProcess += (_, _) => finishedIn = frame;
        sleep.Start();
        for (frame = 1; frame <= 6; frame++)
            sleep.Update(0.25f);
        Assert.Equal(4, finishedIn);
        Assert.True(sleep.IsFinished);
    }

    /// <summary>
    /// The two updates before the restart leave the old timer at 0.25 of 0.5. If it survived the
    /// restart, the next update would finish the sleep; instead two updates pass without a finish
    /// and the third brings it.
    /// </summary>
    [Fact]
    public void RestartingASleepCountsAgainFromTheStart()
    {
        var sleep = new ProcessSleep(0.5f);
        int finished = 0;
        sleep.OnFinishProcess += (_, _) => finished++;
        sleep.Start();
        sleep.Update(0.25f);
        sleep.Update(0.25f);
        sleep.Start(); // running: reset drops the old timer
        sleep.Update(0.25f);
        sleep.Update(0.25f);
        Assert.Equal(0, finished);
        sleep.Update(0.25f);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// A member built with 0 finishes inside its own start, so the sequence has to move on to the
    /// sleep within its own Start, without waiting for an update.
    /// </summary>
    [Fact]
    public void SequenceLeavesAMemberFinishedInsideItsStartDuringTheSequencesStart()
    {
        var first = new TestProcess(finishAfterUpdates: 0);
        var sleep = new ProcessSleep(0.5f);
        var sequence = new ProcessSequence(new Process[] { first, sleep });
        bool sleepStarted = false;
        sleep.OnStartProcess += (_, _) => sleepStarted = true;
        sequence.Start();
        Assert.True(sleepStarted);
        Assert.Equal(0, first.Updates);
    }

    /// <summary>
    /// In update 1 member a leaves and b is started but not yet updated, so b gets its two updates
    /// in 2 and 3 and the sequence ends in 3. Stepping on to 5 shows that a finished sequence no
    /// longer updates b.
    /// </summary>
    [Fact]
    public void SequenceStartsTheNextMemberInTheUpdateThatLeavesThePreviousOne()
    {
        var a = new TestProcess(finishAfterUpdates: 1);
        var b = new TestProcess(finishAfterUpdates: 2);
        var sequence = new ProcessSequence(new Process[] { a, b });
        int finishedIn = 0, frame = 0;
        sequence.OnFinishProcess += (_, _) => finishedIn = frame;
        sequence.Start();
        frame = 1;
        sequence.Update(0.1f);
        Assert.Equal(1, b.Starts);
        Assert.Equal(0, b.Updates);
        for (frame = 2; frame <= 5; frame++)
            sequence.Update(0.1f);
        Assert.Equal(3, finishedIn);
        Assert.Equal(2, b.Updates);
    }

    [Fact]
    public void SequenceWithDelaysStartsADelayedMemberWhenItsTimerFires()
    {
        var members = new[] { new TestProcess(1), new TestProcess(1), new TestProcess(1) };
        var sequence = new ProcessSequence(new (Process, float)[] { (members[0], 0f), (members[1], 0.5f), (members[2], 0f) });
        var startFrames = new int[3];
        int frame = 0;
        for (int i = 0; i < 3; i++)
        {
            // The for loop has a single i for all its passes, so a handler capturing i itself
            // would index with 3 once the loop is over. The copy gives each handler its own slot.
            int idx = i;
            members[i].OnStartProcess += (_, _) => startFrames[idx] = frame;
        }
        int finishedIn = 0;
        sequence.OnFinishProcess += (_, _) => finishedIn = frame;

        sequence.Start();
        for (frame = 1; frame <= 8; frame++)
            sequence.Update(0.25f);

        // 1: member 0 left, timer made; 2, 3: timer advanced, member 1 starts in 3;
        // 4: member 1 updated and left, member 2 started; 5: member 2 left, sequence done.
        Assert.Equal(new[] { 0, 3, 4 }, startFrames);
        Assert.Equal(5, finishedIn);
        Assert.Equal(new[] { 1, 1, 1 }, members.Select(m => m.Updates));
    }

    /// <summary>
    /// The timer of a fires in update 3, so a is updated in 4 and 5, and its finish in 5 starts b.
    /// The zero delay of b counts from the finish of a, not from the start of the sequence.
    /// </summary>
    [Fact]
    public void FirstMemberWithADelayHoldsTheRestUntilItHasRunAndFinished()
    {
        var a = new TestProcess(finishAfterUpdates: 2);
        var b = new TestProcess();
        var sequence = new ProcessSequence(new (Process, float)[] { (a, 0.2f), (b, 0f) });
        sequence.Start();
        for (int i = 0; i < 3; i++)
            sequence.Update(0.1f); // timer live after 1, fires in 3
        Assert.Equal(1, a.Starts);
        Assert.Equal(0, b.Starts);
        sequence.Update(0.1f);
        sequence.Update(0.1f);
        Assert.Equal(1, b.Starts);
    }

    /// <summary>
    /// Reset must reach the members and also drop the timer that would start b, or the idle updates
    /// that follow would start it. Reset does not mark the sequence finished, which is why the
    /// later Start treats it as still running.
    /// </summary>
    [Fact]
    public void ResetDuringAPendingDelayedStartResetsMembersAndTheRestartRunsToItsEnd()
    {
        var a = new TestProcess(1);
        var b = new TestProcess(1);
        var sequence = new ProcessSequence(new (Process, float)[] { (a, 0f), (b, 0.3f) });
        sequence.Start();
        sequence.Update(0.1f); // a left, timer for b pending
        sequence.Reset();
        Assert.Equal(1, a.Resets);
        Assert.Equal(1, b.Resets);
        for (int i = 0; i < 10; i++)
            sequence.Update(0.1f);
        Assert.Equal(0, b.Starts); // the pending timer is gone
        Assert.Equal(0, b.Updates);
        Assert.False(sequence.IsFinished);

        sequence.Start(); // running (never finished): reset, then start again
        for (int i = 0; i < 10; i++)
            sequence.Update(0.1f);
        Assert.True(sequence.IsFinished);
        Assert.Equal(1, b.Starts);
        Assert.Equal(1, b.Updates);
    }

    /// <summary>
    /// The group ends with its slowest member, and a gets no further updates while b is still
    /// running: 1 against 3.
    /// </summary>
    [Fact]
    public void GroupFinishesInTheUpdateInWhichTheLaterMemberFinishes()
    {
        var a = new TestProcess(1);
        var b = new TestProcess(3);
        var group = new ProcessGroup(new Process[] { a, b });
        int finishedIn = 0, frame = 0;
        group.OnFinishProcess += (_, _) => finishedIn = frame;
        group.Start();
        for (frame = 1; frame <= 5; frame++)
            group.Update(0.1f);
        Assert.Equal(3, finishedIn);
        Assert.Equal(1, a.Updates);
        Assert.Equal(3, b.Updates);
    }

    /// <summary>
    /// After update 1 no member has been started yet, so a group that looked only at running
    /// members would end too early. The timer of b fires in update 2 and that of a in 3, well
    /// within the six further updates.
    /// </summary>
    [Fact]
    public void GroupWaitsForMembersWhoseDelayedStartIsPending()
    {
        var a = new TestProcess(1);
        var b = new TestProcess(1);
        var group = new ProcessGroup(new (Process, float)[] { (a, 0.2f), (b, 0.1f) });
        group.Start();
        group.Update(0.1f);
        Assert.False(group.IsFinished);
        for (int i = 0; i < 6; i++)
            group.Update(0.1f);
        Assert.True(group.IsFinished);
        Assert.Equal(1, a.Updates);
        Assert.Equal(1, b.Updates);
    }

    /// <summary>
    /// Without a delay the process is started again as it finishes, so three updates are enough for
    /// three runs. The fourth update shows that no further run begins.
    /// </summary>
    [Fact]
    public void RepeatRunsItsProcessTheGivenTimesAndFinishesInTheLastFinishHandler()
    {
        var p = new TestProcess(1);
        var repeat = new ProcessRepeat(p, 3, 0f);
        // The -1 tells an event that never fired from a real count. Reading 3 means that DoFinish
        // of the last run had already been called when the repeat finished.
        int finishesSeenByRepeatEnd = -1;
        repeat.OnFinishProcess += (_, _) => finishesSeenByRepeatEnd = p.Finishes;
        repeat.Start();
        for (int i = 0; i < 3; i++)
            repeat.Update(0.1f);
        Assert.True(repeat.IsFinished);
        Assert.Equal(3, finishesSeenByRepeatEnd);
        repeat.Update(0.1f);
        Assert.Equal(3, p.Starts);
        Assert.Equal(3, p.Finishes);
    }

    /// <summary>
    /// The wait costs two updates for a delay of one step: one makes the timer live, one advances
    /// it to 0.1. The second run then needs its own update, the fourth, to finish.
    /// </summary>
    [Fact]
    public void RepeatWithDelayWaitsBetweenRuns()
    {
        var p = new TestProcess(1);
        var repeat = new ProcessRepeat(p, 2, 0.1f);
        repeat.Start();
        repeat.Update(0.1f); // first run ends, timer created
        Assert.Equal(1, p.Starts);
        repeat.Update(0.1f); // timer becomes live
        repeat.Update(0.1f); // timer fires
        Assert.Equal(2, p.Starts);
        repeat.Update(0.1f);
        Assert.True(repeat.IsFinished);
    }

    /// <summary>
    /// A head finished by hand gives no advance notice, so even with -0.5 the dependent starts
    /// inside the head's finish, with no update between. The closing Reset has no assertion after
    /// it; it passes by not throwing.
    /// </summary>
    [Fact]
    public void DependentWithNegativeDelayStartsAtTheHeadsFinishAndResetsCleanly()
    {
        var head = new TestProcess();
        var dependent = new TestProcess(1);
        var process = new ProcessDependent(head, dependent, -0.5f);
        head.Start();
        process.Start();
        process.Update(0.1f);
        Assert.Equal(0, dependent.Starts);
        head.FinishNow();
        Assert.Equal(1, dependent.Starts);
        process.Update(0.1f);
        Assert.True(process.IsFinished);
        process.Reset();
    }

    /// <summary>
    /// The second Start attaches to the head again. If the attachment of the first run were still
    /// in place beside the new one, the second head finish would start the dependent twice and the
    /// count would be 3.
    /// </summary>
    [Fact]
    public void DependentRestartedAfterItsFinishStartsItsDependentOncePerHeadFinish()
    {
        var head = new TestProcess();
        var dependent = new TestProcess(1);
        var process = new ProcessDependent(head, dependent, 0f);
        process.Start();
        head.Start();
        head.FinishNow();
        process.Update(0.1f);
        Assert.True(process.IsFinished);

        process.Start(); // finished: no reset, attaches again
        head.Start();
        head.FinishNow();
        Assert.Equal(2, dependent.Starts);
    }

    [Fact]
    public void DependentWithDelayWaitsForItsTimer()
    {
        var head = new TestProcess();
        var dependent = new TestProcess(0);
        var process = new ProcessDependent(head, dependent, 0.1f);
        process.Start();
        head.Start();
        head.FinishNow();
        process.Update(0.1f); // timer becomes live
        Assert.Equal(0, dependent.Starts);
        process.Update(0.1f);
        Assert.Equal(1, dependent.Starts);
        Assert.True(process.IsFinished); // the dependent finished inside its start
    }

    /// <summary>
    /// A process counts as finished until its first Start, and neither Reset nor Update changes
    /// that here. Both calls must cope with a head that was never attached to.
    /// </summary>
    [Fact]
    public void NeverStartedDependentResetsWithoutFailing()
    {
        var process = new ProcessDependent(new TestProcess(), new TestProcess(), -1f);
        process.Reset();
        process.Update(0.1f);
        Assert.True(process.IsFinished);
    }

    /// <summary>
    /// Each row holds a key for the switch in the test below and the exact message text. A new row
    /// needs its own arm there, because an unknown key falls into the dependent case.
    /// </summary>
    public static TheoryData<string, string> Messages => new()
    {
        { "sleepZero", "timeToSleep should to be greater than 0" },
        { "sequenceEmpty", "Processes should contain at least one process" },
        { "sequenceNull", "Processes should contain at least one process" },
        { "sequencePairsEmpty", "Processes should contain at least one process" },
        { "groupEmpty", "Processes should contain at least one process" },
        { "groupPairsEmpty", "Processes should contain at least one process" },
        { "groupNegativeDelay", "Delay should be equal or greater than 0" },
        { "repeatTimes", "Times should be equal or greater than 1" },
        { "repeatTimesBeforeNull", "Times should be equal or greater than 1" },
        { "repeatNull", "Process should not be null" },
        { "dependentNull", "The head process should not be null" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void FixedAssertionMessages(string call, string message)
    {
        // The null array needs its cast because the constructor accepts two array types and a bare
        // null would fit both. In repeatTimesBeforeNull both arguments are bad, so the message
        // proves that the times are checked first. The negative delay case also calls Start, so it
        // passes whether the constructor or Start throws.
        System.Action act = call switch
        {
            "sleepZero" => () => new ProcessSleep(0f),
            "sequenceEmpty" => () => new ProcessSequence(new Process[0]),
            "sequenceNull" => () => new ProcessSequence((Process[])null!),
            "sequencePairsEmpty" => () => new ProcessSequence(new (Process, float)[0]),
            "groupEmpty" => () => new ProcessGroup(new Process[0]),
            "groupPairsEmpty" => () => new ProcessGroup(new (Process, float)[0]),
            "groupNegativeDelay" => () => new ProcessGroup(new (Process, float)[] { (new TestProcess(), -1f) }).Start(),
            "repeatTimes" => () => new ProcessRepeat(new TestProcess(), 0, 0f),
            "repeatTimesBeforeNull" => () => new ProcessRepeat(null!, 0, 0f),
            "repeatNull" => () => new ProcessRepeat(null!, 1, 0f),
            _ => () => new ProcessDependent(null!, new TestProcess(), 0f),
        };
        // Assert.Throws accepts only this exact type, so throwing a derived exception would fail
        // the test too.
        var ex = Assert.Throws<Exception>(act);
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// Update 1 only takes the sequence in, update 2 finishes a and starts the sleep, 3 makes the
    /// sleep's timer live and 4 fires it. The last member finishes inside its start, so the
    /// sequence ends in 4, and the remaining updates check that it ends only once.
    /// </summary>
    [Fact]
    public void SequenceUnderAManagerRunsToItsEnd()
    {
        var manager = new ProcessManager();
        var a = new TestProcess(1);
        var sequence = new ProcessSequence(new Process[] { a, new ProcessSleep(0.25f), new TestProcess(0) });
        int finished = 0;
        sequence.OnFinishProcess += (_, _) => finished++;
        manager.AddProcess(sequence);
        for (int i = 0; i < 10; i++)
            manager.Update(0.25f);
        Assert.Equal(1, finished);
        Assert.False(manager.IsContainProcess(sequence));
    }
}
