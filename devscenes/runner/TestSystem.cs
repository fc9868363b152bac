using Brem.BremLib;
using Platform.Host;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// Runs a fixed list of scenarios one after another. A pass is logged and the next one starts from inside
/// the report; a failure throws and leaves the failing scenario active.
/// </summary>
public class TestSystem
{
    private readonly Log _log;
    private int _activeScenarioIndex;
    private Scenario? _activeScenario;
    private readonly Scenario[] _scenarios;

    public TestSystem(Scenario[] scenarios, Log log)
    {
        _activeScenarioIndex = -1;
        Trace.Assert(scenarios != null, "Scenarios should contain at least one element");
        Trace.Assert(scenarios!.Length > 0, "Scenarios should contain at least one element");
        _scenarios = scenarios;
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True once the last scenario has passed.</summary>
    public bool IsCompleted { get; private set; }

    public void Start() => Run();

    public void Run()
    {
        _activeScenarioIndex++;
        if (_activeScenarioIndex < _scenarios.Length)
        {
            _activeScenario = _scenarios[_activeScenarioIndex];
            _activeScenario.Finished += ActiveScenarioOnFinished;
            _activeScenario.Start();
        }
        else
        {
            _activeScenario = null;
            IsCompleted = true;
            _log.Info("Scenarios completed");
        }
    }

    public void Update(float dt)
    {
        _activeScenario?.ProcessManager.Update(dt);
    }

    public void ActiveScenarioOnFinished(Scenario scenario, bool result)
    {
        var name = scenario.GetType().FullName;
        if (!result)
            throw new Exception($"Scenario {name} has not passed");
        _log.Info($"Scenario {name} has passed");
        scenario.Finish();
        Run();
    }
}
