/*
 * Shows two lists at once: the inherited one, altered by the base class's keys, and a private one
 * filled only at start. Each view is bound to its list before any entry exists, so all entries
 * arrive as later changes.
 */
using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Two vertical lists: the first follows the keys, the second holds 0 to 99 and G focuses its cell 7.</summary>
public class VerticalLayoutViewTest : KeyboardListTest
{
    public const int FocusIndex = 7;

    [SceneField]
    private VerticalLayoutActionListView? _verticalLayoutActionListView = null;

    [SceneField]
    private VerticalLayoutActionListView? _verticalLayoutActionListView1 = null;

    private readonly ActionList<Data> _actionList1 = new();

    protected override void OnStart()
    {
        _verticalLayoutActionListView!.Init(_actionList);
        _verticalLayoutActionListView1!.Init(_actionList1);
        for (int i = 0; i < 100; i++)
            _actionList1.Add(new IntData(i));
    }

    /// <summary>
    /// Runs after the base class has handled Q, E, W and R.
    /// </summary>
    protected override void OnFurtherKeys(InputState input)
    {
        var view = _verticalLayoutActionListView1!;
        // Index 7 needs at least 8 elements in the view.
        if (input.KeyWentDown(Key.G) && view.ElementsAmount > FocusIndex)
            view.FocusOn(view[FocusIndex]);
    }
}
