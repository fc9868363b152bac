/*
 * Binds one view to the inherited list, which the base class changes on key presses, and another
 * to a private list that those keys never touch. Both views are bound while their lists are empty,
 * so the hundred entries reach the second as changes to a list it already has.
 */
using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>Two horizontal lists: the first follows the keys, the second holds 0 to 99 and G focuses its cell 33.</summary>
public class HorizontalLayoutViewTest : KeyboardListTest
{
    public const int FocusIndex = 33;

    [SceneField]
    private HorizontalLayoutActionListView? _horizontalLayoutActionListView = null;

    [SceneField]
    private HorizontalLayoutActionListView? _horizontalLayoutActionListView1 = null;

    private readonly ActionList<Data> _actionList1 = new();

    protected override void OnStart()
    {
        _horizontalLayoutActionListView!.Init(_actionList);
        _horizontalLayoutActionListView1!.Init(_actionList1);
        for (int i = 0; i < 100; i++)
            _actionList1.Add(new IntData(i));
    }

    protected override void OnFurtherKeys(InputState input)
    {
        var view = _horizontalLayoutActionListView1!;
        // Index 33 needs at least 34 elements in the view.
        if (input.KeyWentDown(Key.G) && view.ElementsAmount > FocusIndex)
            view.FocusOn(view[FocusIndex]);
    }
}
