using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// Given values one by one, then one batch removed: the counts add up. Shown values are not checked, since
/// a value added twice may rightly stay shown after one of its copies has gone.
/// </summary>
public class ScenarioActionView_AddAndRemoveConcreteElements : ScenarioActionView
{
    private readonly int _maxVisibleElements;
    private readonly int[] _addData;
    private readonly int[] _removeData;
    private readonly float _pauseSecs;

    public ScenarioActionView_AddAndRemoveConcreteElements(ActionListView actionListView, int maxVisibleElements, int[] addData, int[] removeData,
        float pauseSecs) : base(actionListView)
    {
        _maxVisibleElements = maxVisibleElements;
        _addData = addData;
        _removeData = removeData;
        _pauseSecs = pauseSecs;
    }

    /// <summary>The places the scenario was written for; the checks read the view's own.</summary>
    public int MaxVisibleElements => _maxVisibleElements;

    protected override Process CreateScenarioProcess()
    {
        var processes = new List<Process>();
        AddEachAfterPause(processes, _addData, _pauseSecs);
        AddSleep(processes, _pauseSecs);
        processes.Add(RemoveProcess(_removeData));
        return new ProcessSequence(processes.ToArray());
    }

    protected override bool CheckResult()
    {
        int added = _addData.Length;
        int removed = _removeData.Length;
        return AddingPool == Math.Max(0, added - removed - Places)
            && RemovingPool == 0
            && FreePlaces == Places + removed - added;
    }
}
