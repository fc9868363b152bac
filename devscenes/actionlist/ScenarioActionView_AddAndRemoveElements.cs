using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Values 0 to n - 1 one by one, then one batch removed: the counts add up and no removed value is shown.</summary>
public class ScenarioActionView_AddAndRemoveElements : ScenarioActionView
{
    private readonly int _maxVisibleElements;
    private readonly int _addElementsAmount;
    private readonly int[] _removeVal;
    private readonly float _pauseSecs;

    public ScenarioActionView_AddAndRemoveElements(ActionListView actionListView, int maxVisibleElements, int addElementsAmount, int[] removeVal,
        float pauseSecs) : base(actionListView)
    {
        _maxVisibleElements = maxVisibleElements;
        _addElementsAmount = addElementsAmount;
        _removeVal = removeVal;
        _pauseSecs = pauseSecs;
    }

    /// <summary>The places the scenario was written for; the checks read the view's own.</summary>
    public int MaxVisibleElements => _maxVisibleElements;

    protected override Process CreateScenarioProcess()
    {
        var processes = new List<Process>();
        AddEachAfterPause(processes, Enumerable.Range(0, _addElementsAmount), _pauseSecs);
        AddSleep(processes, _pauseSecs);
        processes.Add(RemoveProcess(_removeVal));
        return new ProcessSequence(processes.ToArray());
    }

    protected override bool CheckResult()
    {
        int removed = _removeVal.Length;
        return AddingPool == Math.Max(0, _addElementsAmount - removed - Places)
            && RemovingPool == 0
            && FreePlaces == Places + removed - _addElementsAmount
            && ShowsNoneOf(_removeVal);
    }
}
