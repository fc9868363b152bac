using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Given values one by one: the shown and waiting counts add up.</summary>
public class ScenarioActionView_AddElements : ScenarioActionView
{
    private readonly int _maxVisibleElements;
    private readonly int[] _addData;
    private readonly float _pauseSecs;

    public ScenarioActionView_AddElements(ActionListView actionListView, int maxVisibleElements, int[] addData, float pauseSecs) : base(actionListView)
    {
        _maxVisibleElements = maxVisibleElements;
        _addData = addData;
        _pauseSecs = pauseSecs;
    }

    /// <summary>The places the scenario was written for; the checks read the view's own.</summary>
    public int MaxVisibleElements => _maxVisibleElements;

    protected override Process CreateScenarioProcess()
    {
        var processes = new List<Process>();
        AddEachAfterPause(processes, _addData, _pauseSecs);
        return new ProcessSequence(processes.ToArray());
    }

    protected override bool CheckResult()
    {
        int added = _addData.Length;
        return AddingPool == Math.Max(0, added - Places) && RemovingPool == 0 && FreePlaces == Places - added;
    }
}
