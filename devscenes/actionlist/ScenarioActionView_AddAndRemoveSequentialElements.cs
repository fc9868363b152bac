/*
 * Builds one long sequence that keeps the list at its limit, then checks that both pools are empty
 * and no place is free.
 */
using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Fills the five places, then for each further value removes the oldest and adds the next: the view ends full with nothing waiting.</summary>
public class ScenarioActionView_AddAndRemoveSequentialElements : ScenarioActionView
{
    private readonly float _pauseSecs;
    private readonly int _addElementsAmounts;
    private readonly int _visibleElementsAmount;

    public ScenarioActionView_AddAndRemoveSequentialElements(ActionListView actionListView, float pauseSecs) : base(actionListView)
    {
        _pauseSecs = pauseSecs;
        _addElementsAmounts = 100;
        _visibleElementsAmount = 5;
    }

    protected override Process CreateScenarioProcess()
    {
        var processes = new List<Process>();
        // Math.Min keeps this loop within the total if that is ever smaller than the number of
        // places; here it queues 0 to 4.
        for (int i = 0; i < Math.Min(_addElementsAmounts, _visibleElementsAmount); i++)
        {
            processes.Add(AddProcess(i));
            AddSleep(processes, _pauseSecs);
        }
        for (int i = _visibleElementsAmount; i < _addElementsAmounts; i++)
        {
            // The oldest value goes first so that the next has a free place: i = 5 removes 0 and
            // adds 5, i = 99 removes 94 and leaves 95 to 99.
            processes.Add(RemoveProcess([i - _visibleElementsAmount]));
            AddSleep(processes, _pauseSecs);
            processes.Add(AddProcess(i));
        }
        return new ProcessSequence(processes.ToArray());
    }

    protected override bool CheckResult() => AddingPool == 0 && RemovingPool == 0 && FreePlaces == 0;
}
