namespace Brem.BremLib;

/// <summary>Removes one batch of values from a list and finishes inside its start.</summary>
public class RemoveElementFromActionListProcess : Process
{
    private readonly ActionList<Data> _actionList;
    private readonly Data[] _data;

    public RemoveElementFromActionListProcess(ActionList<Data> actionList, Data[] data)
    {
        _actionList = actionList;
        _data = data;
    }

    protected override void DoStart()
    {
        _actionList.RemoveRange(_data);
        Finish();
    }
}
