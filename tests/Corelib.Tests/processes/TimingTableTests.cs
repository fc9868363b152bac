using Brem.BremLib;

namespace Corelib.Tests.Processes;

/// <summary>Frame-step tables: in which update (counted from 1) things happen, at a fixed delta time.</summary>
public class TimingTableTests
{
    [Theory]
    [InlineData(0.25f, 0.1f, 5)] // 0.25, 0.15, 0.05, -0.05 after the first four
    [InlineData(0.05f, 0.1f, 3)]
    [InlineData(0.5f, 0.25f, 4)]
    [InlineData(1f, 0.5f, 4)]
    [InlineData(0f, 0.1f, 0)] // no delay: started inside AddProcess
    public void DelayedStartFrame(float delay, float dt, int expectedFrame)
    {
        var manager = new ProcessManager();
        var p = new TestProcess();
        int frame = 0, startedIn = -1, firstUpdateIn = -1;
        p.OnStartProcess += (_, _) => startedIn = frame;
        manager.AddProcess(p, delay);
        for (frame = 1; frame <= 8; frame++)
        {
            manager.Update(dt);
            if (p.Updates > 0 && firstUpdateIn < 0)
                firstUpdateIn = frame;
        }
        Assert.Equal(expectedFrame, startedIn);
        // A delayed process is first updated in the update that starts it; an immediate one two updates later.
        Assert.Equal(expectedFrame == 0 ? 2 : expectedFrame, firstUpdateIn);
    }

    [Theory]
    [InlineData(0.75f, 0.25f, 4)]
    [InlineData(0.5f, 0.25f, 3)]
    [InlineData(0.1f, 0.25f, 2)]
    public void SleepFinishFrame(float sleep, float dt, int expectedFrame)
    {
        var process = new ProcessSleep(sleep);
        int frame = 0, finishedIn = -1;
        process.OnFinishProcess += (_, _) => finishedIn = frame;
        process.Start();
        for (frame = 1; frame <= 8; frame++)
            process.Update(dt);
        Assert.Equal(expectedFrame, finishedIn);
    }

    [Theory]
    [InlineData(1f, 0.25f, 5)]
    [InlineData(0f, 0.1f, 2)]
    [InlineData(0.3f, 0.25f, 3)]
    public void TimerFinishFrame(float maxTime, float dt, int expectedFrame)
    {
        var timers = new TimerManager();
        var timer = timers.CreateTimer(maxTime);
        int frame = 0, finishedIn = -1;
        timer.Finished += _ => finishedIn = frame;
        for (frame = 1; frame <= 8; frame++)
            timers.Update(dt);
        Assert.Equal(expectedFrame, finishedIn);
    }

    /// <summary>Pause, resume and stop over frames: '+' an update reaches the process, '.' it does not.</summary>
    [Theory]
    [InlineData("", ".+++++")]
    [InlineData("P1", "......")]
    [InlineData("P2", ".+....")]
    [InlineData("P2R4", ".+..++")]
    [InlineData("S3", ".++...")]
    public void PauseResumeStopTable(string script, string expected)
    {
        // Added at once before update 1, so first updated in update 2. The script acts after the update
        // with the given number: P pause, R resume, S stop.
        var manager = new ProcessManager();
        var p = new TestProcess();
        manager.AddProcess(p);
        var actions = new Dictionary<int, char>();
        for (int i = 0; i + 1 < script.Length; i += 2)
            actions[script[i + 1] - '0'] = script[i];
        var seen = new char[6];
        for (int frame = 1; frame <= 6; frame++)
        {
            int before = p.Updates;
            manager.Update(0.1f);
            seen[frame - 1] = p.Updates > before ? '+' : '.';
            if (actions.TryGetValue(frame, out var act))
            {
                if (act == 'P') manager.PauseProcess(p);
                if (act == 'R') manager.ResumeProcess(p);
                if (act == 'S') manager.StopProcess(p);
            }
        }
        Assert.Equal(expected, new string(seen));
    }
}
