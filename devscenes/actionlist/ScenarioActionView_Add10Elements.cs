using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Ten values into five places: the first five shown, newest first, the other five waiting.</summary>
public class ScenarioActionView_Add10Elements : ScenarioActionView
{
    public ScenarioActionView_Add10Elements(ActionListView actionListView) : base(actionListView)
    {
    }

    protected override Process CreateScenarioProcess() => FixedCountAdditions(10);

    protected override bool CheckResult() => AddingPool == 5 && RemovingPool == 0 && Places == 5 && ShowsNewestFirst();
}
