using DevScenes.Catalog;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// The common part of the scenario-driven scenes: on start the time scale goes back to 1 and the scene's
/// list runs through a <see cref="TestSystem"/>, fed the frame's delta time from then on. The verdict is
/// kept so a headless run can exit with it; after a failure the run is left where it stopped.
/// </summary>
public abstract class ScenarioScene : SceneComponent, ISelfCheck
{
    protected TestSystem? _testSystem;
    protected readonly List<Scenario> _scenarios = new();

    public SelfCheckState State { get; private set; }

    /// <summary>Asks the host to quit once the verdict is in (headless runs).</summary>
    public bool QuitWhenDone { get; set; }

    public abstract void CreateScenarios();

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        CreateScenarios();
        // Heard before the runner's own handler, so a failure is recorded even though the runner's
        // exception then leaves whatever callback carried the result.
        foreach (var scenario in _scenarios)
            scenario.Finished += OnScenarioFinished;
        _testSystem = new TestSystem(_scenarios.ToArray(), Services.Log);
        _testSystem.Start();
        CheckCompleted();
    }

    protected override void OnFrame()
    {
        if (_testSystem == null || State != SelfCheckState.Running)
            return;
        _testSystem.Update(Time.DeltaTime);
        CheckCompleted();
    }

    private void OnScenarioFinished(Scenario scenario, bool result)
    {
        if (result || State != SelfCheckState.Running)
            return;
        State = SelfCheckState.Failed;
        if (QuitWhenDone)
            Scene.RequestQuit();
    }

    private void CheckCompleted()
    {
        if (State != SelfCheckState.Running || _testSystem is not { IsCompleted: true })
            return;
        State = SelfCheckState.Passed;
        if (QuitWhenDone)
            Scene.RequestQuit();
    }
}
