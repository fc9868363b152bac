namespace Brem.BremLib;

/// <summary>Adds one value to a list and finishes inside its start.</summary>
public class AddElementToActionListProcess : Process
{
    private readonly ActionList<Data> _actionList;
    private readonly IntData _intData;

    public AddElementToActionListProcess(ActionList<Data> actionList, IntData intData)
    {
        _actionList = actionList;
        _intData = intData;
    }

    protected override void DoStart()
    {
        _actionList.Add(_intData);
        Finish();
    }
}
