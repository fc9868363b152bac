using Brem.BremLib;
using Platform.Input;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>
/// The key scheme the list demonstrations share, tested in this order each frame: Q adds the next number,
/// E removes the first element, W clears, R swaps three elements for 1337; X and G are the subclasses' own.
/// </summary>
public abstract class KeyboardListTest : SceneComponent
{
    public const int UpdatedValue = 1337;

    protected readonly ActionList<Data> _actionList = new();
    protected int _index;

    public ActionList<Data> ActionList => _actionList;

    protected override void OnFrame()
    {
        var input = Scene.Input;
        if (input.KeyWentDown(Key.Q))
        {
            _actionList.Add(new IntData(_index));
            _index++;
        }
        if (input.KeyWentDown(Key.E) && _actionList.Count > 0)
            _actionList.RemoveAt(0);
        if (input.KeyWentDown(Key.W))
            _actionList.Clear();
        if (input.KeyWentDown(Key.R) && _actionList.Count >= 13)
        {
            // The three are picked before anything changes, so the indices refer to one and the same list.
            var removed = new[] { _actionList[2], _actionList[5], _actionList[12] };
            _actionList.UpdateElements(removed, [new IntData(UpdatedValue)]);
        }
        OnFurtherKeys(input);
    }

    /// <summary>Keys after R, in the order X, G.</summary>
    protected virtual void OnFurtherKeys(InputState input)
    {
    }
}
