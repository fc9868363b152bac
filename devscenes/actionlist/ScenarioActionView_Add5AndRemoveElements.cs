/*
 * Adds 0 to 4, then queues one removal in the same sequence, and passes when nothing waits, one
 * place is free and the removed value is not shown.
 */
using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Five values, then one taken away again: one place left free and the value gone.</summary>
public class ScenarioActionView_Add5AndRemoveElements : ScenarioActionView
{
    private readonly int _removeVal;

    public ScenarioActionView_Add5AndRemoveElements(ActionListView actionListView, int removeVal) : base(actionListView)
    {
        _removeVal = removeVal;
    }

    protected override Process CreateScenarioProcess()
    {
        // ToList creates the five add processes here, in order, before the removal is created.
        var steps = Enumerable.Range(0, 5).Select(i => (AddProcess(i), 0f)).ToList();
        steps.Add((RemoveProcess([_removeVal]), 0f));
        return new ProcessSequence(steps.ToArray());
    }

    protected override bool CheckResult() => AddingPool == 0 && RemovingPool == 0 && FreePlaces == 1 && ShowsNoneOf([_removeVal]);
}
