/*
 * Serves as the controllable process of these tests: it counts its lifecycle calls, and the
 * constructor argument decides when it calls Finish.
 */
using Brem.BremLib;

namespace Corelib.Tests.Processes;

/// <summary>A process that logs its calls and finishes after a set number of updates (0: inside its start).</summary>
internal sealed class TestProcess : Process
{
    /// <summary>
    /// A negative value, the default, means that it never finishes by itself and has to be ended
    /// with FinishNow.
    /// </summary>
    private readonly int _finishAfterUpdates;
    /// <summary>
    /// Counts within the current run only, while Updates and the other counters add up over all
    /// runs.
    /// </summary>
    private int _updatesSinceStart;

    public TestProcess(int finishAfterUpdates = -1)
    {
        _finishAfterUpdates = finishAfterUpdates;
    }

    public List<string> Log { get; } = new();
    public int Updates { get; private set; }
    public int Starts { get; private set; }
    public int Resets { get; private set; }
    public int Finishes { get; private set; }
    public List<float> UpdateDts { get; } = new();

    public void FinishNow() => Finish();

    public override void Update(float dt)
    {
        Updates++;
        UpdateDts.Add(dt);
        Log.Add("update");
        _updatesSinceStart++;
        // Testing for equality ends a run once; further updates without a new start don't finish
        // it again.
        if (_finishAfterUpdates > 0 && _updatesSinceStart == _finishAfterUpdates)
            Finish();
    }

    protected override void DoStart()
    {
        Starts++;
        // Without this, a restarted process would already be past its limit and never finish
        // again.
        _updatesSinceStart = 0;
        Log.Add("start");
        if (_finishAfterUpdates == 0)
            Finish();
    }

    protected override void DoFinish()
    {
        Finishes++;
        Log.Add("finish");
    }

    protected override void DoReset()
    {
        Resets++;
        Log.Add("reset");
    }
}
