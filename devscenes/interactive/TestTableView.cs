/*
 * Shows the inherited list in a table and adds two keys to those the base class handles earlier in
 * the same frame.
 */
using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A scrolling table on the key scheme, with X adding 0 to 1023 and G focusing cell 91.</summary>
public class TestTableView : KeyboardListTest
{
    public const int BulkCount = 1024;
    public const int FocusIndex = 91;

    [SceneField]
    private ActionListTableView? _actionListTableView = null;

    protected override void OnStart() => _actionListTableView!.Init(_actionList);

    protected override void OnFurtherKeys(InputState input)
    {
        // Appends without clearing or moving the inherited counter: a second press repeats the
        // values 0 to 1023, and Q goes on from its own number.
        if (input.KeyWentDown(Key.X))
        {
            for (int i = 0; i < BulkCount; i++)
                _actionList.Add(new IntData(i));
        }
        var view = _actionListTableView!;
        // Cell 91 exists from 92 elements on.
        if (input.KeyWentDown(Key.G) && view.ElementsAmount > FocusIndex)
            view.FocusOn(view[FocusIndex]);
    }
}
