/*
 * Supplies a process and a scenario whose timing and verdict a test controls. ScriptedScenario
 * hands its timing settings to the HeldProcess it creates. When that process finishes, the
 * scenario reports the current Result, and its counters record how often it was started and
 * finished.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components.Test;

namespace DevScenes.Tests;

/// <summary>A process that finishes inside its start, or later when the test completes it.</summary>
internal sealed class HeldProcess : Process
{
    private readonly bool _FinishAtStart;
    private readonly int _FinishAfterUpdates;

    public HeldProcess(bool finishAtStart, int finishAfterUpdates = 0)
    {
        _FinishAtStart = finishAtStart;
        _FinishAfterUpdates = finishAfterUpdates;
    }

    public int Updates { get; private set; }

    public override void Update(float dt)
    {
        Updates++;
        // Updates is raised first, so it is at least 1 here and the default of 0 never matches.
        // With 2, the second update finishes the process; equality keeps later updates from
        // finishing it again.
        if (Updates == _FinishAfterUpdates)
            Finish();
    }

    public void Complete() => Finish();

    protected override void DoStart()
    {
        if (_FinishAtStart)
            Finish();
    }
}

/// <summary>A scenario whose verdict the test sets; it reports when its process finishes.</summary>
internal sealed class ScriptedScenario : Scenario
{
    private readonly bool _FinishAtStart;
    private readonly int _FinishAfterUpdates;

    public ScriptedScenario(bool result = true, bool finishAtStart = true, int finishAfterUpdates = 0)
    {
        Result = result;
        _FinishAtStart = finishAtStart;
        _FinishAfterUpdates = finishAfterUpdates;
    }

    /// <summary>
    /// Read only when the process finishes, so a test can still change the verdict before then.
    /// </summary>
    public bool Result { get; set; }
    public int Starts { get; private set; }
    public int Finishes { get; private set; }
    /// <summary>
    /// Null until the scenario has a process, so tests use it after the start.
    /// </summary>
    public HeldProcess? Held => ScenarioProcess as HeldProcess;

    protected override Process CreateScenarioProcess() => new HeldProcess(_FinishAtStart, _FinishAfterUpdates);

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args) => FireResultEvent(Result);

    protected override void DoStart() => Starts++;

    protected override void DoFinish() => Finishes++;
}
