using Brem.BremLib;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// The action-list scenarios: each binds the shared list view to a fresh list, changes the list through its
/// process and judges the view once the process has run through and the view's animations have come to rest.
/// </summary>
public abstract class ScenarioActionView : Scenario
{
    protected ScenarioActionView(ActionListView actionListView)
    {
        ActionListView = actionListView;
    }

    public ActionListView ActionListView { get; }

    public ActionList<Data> ActionList { get; private set; } = new();

    protected override void ProcessOnOnFinishProcess(Process sender, ProcessEventArgs args) => ReportWhenReady();

    protected override void DoStart() => Setup();

    protected override void DoFinish() => ActionListView.StateChanged -= ActionListViewOnStateChanged;

    protected abstract bool CheckResult();

    public new void Setup()
    {
        ActionList = new ActionList<Data>();
        ActionListView.Init(ActionList, new AccelMotionBehaviour(), new ViewBehaviour());
        ActionListView.StateChanged += ActionListViewOnStateChanged;
    }

    public void ActionListViewOnStateChanged(ActionListView actionListView) => ReportWhenReady();

    public bool CheckForReadinessForResult() =>
        ScenarioProcess != null && ActionListView != null && ScenarioProcess.IsFinished && ActionListView.CurrentState == ActionListView.State.Idle;

    private void ReportWhenReady()
    {
        if (CheckForReadinessForResult())
            FireResultEvent(CheckResult());
    }

    // The pieces of the members' processes and checks.

    protected int Places => ActionListView.VisibleElements?.Length ?? 0;

    protected int FreePlaces => ActionListView.VisibleElements?.FreePlaces ?? 0;

    protected int AddingPool => ActionListView.DataInAddingPool.Length;

    protected int RemovingPool => ActionListView.DataInRemovingPool.Length;

    protected Data? Item(int place) => ActionListView.VisibleElements?[place] is { IsDestroyed: false } view ? view.Data : null;

    /// <summary>Place i shows the value places - 1 - i: the newest element sits in place 0.</summary>
    protected bool ShowsNewestFirst()
    {
        for (int i = 0; i < Places; i++)
        {
            if (Item(i) is not IntData data || data.Value != Places - 1 - i)
                return false;
        }
        return true;
    }

    /// <summary>No shown element (empty places skipped) holds any of the values.</summary>
    protected bool ShowsNoneOf(IEnumerable<int> values)
    {
        var set = values.ToHashSet();
        for (int i = 0; i < Places; i++)
        {
            if (Item(i) is IntData data && set.Contains(data.Value))
                return false;
        }
        return true;
    }

    protected Process AddProcess(int value) => new AddElementToActionListProcess(ActionList, new IntData(value));

    protected Process RemoveProcess(IEnumerable<int> values) =>
        new RemoveElementFromActionListProcess(ActionList, values.Select(v => (Data)new IntData(v)).ToArray());

    /// <summary>A sleep goes in only for a positive pause: a sleep of no time cannot be made.</summary>
    protected static void AddSleep(List<Process> processes, float pauseSecs)
    {
        if (pauseSecs > 0f)
            processes.Add(new ProcessSleep(pauseSecs));
    }

    /// <summary>For each value: a sleep when the pause asks for one, then its addition.</summary>
    protected void AddEachAfterPause(List<Process> processes, IEnumerable<int> values, float pauseSecs)
    {
        foreach (var value in values)
        {
            AddSleep(processes, pauseSecs);
            processes.Add(AddProcess(value));
        }
    }

    /// <summary>Additions of 0 to count - 1 as (process, no delay) steps.</summary>
    protected Process FixedCountAdditions(int count) =>
        new ProcessSequence(Enumerable.Range(0, count).Select(i => (AddProcess(i), 0f)).ToArray());
}
