using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A hundred values into five places: the first five shown, 95 waiting.</summary>
public class ScenarioActionView_Add100Elements : ScenarioActionView
{
    public ScenarioActionView_Add100Elements(ActionListView actionListView) : base(actionListView)
    {
    }

    protected override Process CreateScenarioProcess() => FixedCountAdditions(100);

    protected override bool CheckResult() => AddingPool == 95 && RemovingPool == 0 && Places == 5 && ShowsNewestFirst();
}
