using Brem.BremLib;
using Platform.SceneGraph;
using Rect = Brem.BremLib.Rect;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>A menu of items laid out by an auto-size table, one button per item in a button group.</summary>
public class PopupMenuView : RectGeomView
{
    public delegate void DataAction(PopupMenuView popupMenuView, PopupElementData? popupElementData);

    /// <summary>What a menu is initialised with: the list of its items.</summary>
    public class PopupViewData : Data
    {
        public PopupViewData(ActionList<Data> actionList)
        {
            ActionList = actionList;
        }

        public ActionList<Data> ActionList { get; }

        public override bool IsEqual(Data? data) => false;
    }

    [SceneField]
    private AutosizeTableView? _autosizeTableView = null;

    [SceneField]
    private GroupButtonView? _groupButtonView = null;

    public event DataAction? ButtonClicked;

    /// <summary>Drops every handler of <see cref="ButtonClicked"/>, so a pooled menu forgets its last owner.</summary>
    public void Release() => ButtonClicked = null;

    protected override void OnStart() => HookGroup();

    protected override void DoInit(Data? data)
    {
        Trace.Assert(data is PopupViewData, "Popup menu needs its menu data");
        var table = Table;
        table.Init(((PopupViewData)data!).ActionList);
        // A menu may be shown before its object started; the group hook must not wait for that.
        HookGroup();
        Group.RemoveAllButtons();
        foreach (var cell in table.Elements)
        {
            if (cell.Object.Get<ButtonView>() is { } button)
                Group.AddButton(button);
        }
        Size = table.Size;
    }

    protected override void DoSetSize(Rect rect)
    {
        base.DoSetSize(rect);
        if (_autosizeTableView != null)
            _autosizeTableView.LocalCenter = new Vector2(0f, rect.Height / 2f - _autosizeTableView.DataViewSize.Height / 2f);
    }

    private AutosizeTableView Table => _autosizeTableView ?? throw new InvalidOperationException($"PopupMenuView '{GameObject.Name}' has no _autosizeTableView set.");

    private GroupButtonView Group => _groupButtonView ?? throw new InvalidOperationException($"PopupMenuView '{GameObject.Name}' has no _groupButtonView set.");

    private void HookGroup()
    {
        if (_groupButtonView == null)
            return;
        _groupButtonView.Clicked -= GroupOnClicked;
        _groupButtonView.Clicked += GroupOnClicked;
    }

    private void GroupOnClicked(GroupButtonView group, ButtonView button)
    {
        var item = button.Object.Get<DataView>()?.Data as PopupElementData;
        ButtonClicked?.Invoke(this, item);
    }
}
