using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Five values into five places: all shown, newest first, nothing waiting.</summary>
public class ScenarioActionView_Add5Elements : ScenarioActionView
{
    public ScenarioActionView_Add5Elements(ActionListView actionListView) : base(actionListView)
    {
    }

    protected override Process CreateScenarioProcess() => FixedCountAdditions(5);

    protected override bool CheckResult() => AddingPool == 0 && RemovingPool == 0 && Places == 5 && ShowsNewestFirst();
}
