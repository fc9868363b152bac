using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// One self-check: drives a component through a single process on a manager of its own, then reports
/// whether the component ended up where it should.
/// </summary>
public abstract class Scenario
{
    public delegate void ResultAction(Scenario scenario, bool result);

    protected Scenario()
    {
        Setup();
    }

    public event ResultAction? Finished;

    public Process? ScenarioProcess { get; set; }

    public ProcessManager ProcessManager { get; set; } = null!;

    protected abstract Process CreateScenarioProcess();

    protected virtual void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args)
    {
    }

    protected virtual void DoStart()
    {
    }

    protected virtual void DoFinish()
    {
    }

    public void Setup()
    {
        ProcessManager = new ProcessManager();
    }

    public void Update(float dt) => ProcessManager.Update(dt);

    /// <summary>Builds the process and hands it to the manager, which starts it at once: a process that finishes inside its start reports before this returns.</summary>
    public void Start()
    {
        DoStart();
        ScenarioProcess = CreateScenarioProcess();
        ScenarioProcess.OnFinishProcess += ProcessOnOnFinishProcess;
        ProcessManager.AddProcess(ScenarioProcess);
    }

    public void Finish()
    {
        if (ScenarioProcess != null)
            ScenarioProcess.OnFinishProcess -= ProcessOnOnFinishProcess;
        DoFinish();
    }

    public void FireResultEvent(bool result) => Finished?.Invoke(this, result);
}
