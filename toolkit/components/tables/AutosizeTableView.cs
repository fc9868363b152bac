using Brem.BremLib;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A table that grows and shrinks with its content: after every change it takes the height of all its rows
/// and sizes its back view and container to match. Rows run down (or up) from the table's top row.
/// Removal goes by payload object, not by equal value.
/// </summary>
public class AutosizeTableView : AutosizeTableBase
{
    public delegate void Action(AutosizeTableView autosizeTableView);

    [SceneField]
    private bool _growUp = false;

    /// <summary>Called after every resize; none unless a user sets it.</summary>
    public Action? RowsChangeBehaviour;

    public AutosizeTableView() : base(nameof(AutosizeTableView))
    {
    }

    public List<DataView> Elements => Cells.Cells;

    public Rect DataViewSize => Template.Size;

    public void Init(ActionList<Data> actionList)
    {
        if (!Rebind(actionList))
            return;
        AddCells(actionList.Elements.ToArray());
        UpdatePositions();
        Follow(actionList);
        UpdatePositions();
    }

    /// <summary>
    /// Moves the table so that its bottom stays where it was when the list was bound. The offset uses the
    /// horizontal margin; that keeps the bottom fixed only when both margins are equal.
    /// </summary>
    public void Up(AutosizeTableView autosizeTableView) => autosizeTableView.KeepBottom();

    private protected override void OnRowsChanged() => RowsChangeBehaviour?.Invoke(this);

    private protected override float RowCenterY(int row, float cellHeight, Vector2 margin, Vector2 minSpace)
    {
        float y = margin.Y + row * (cellHeight + minSpace.Y);
        return _growUp ? y : -y;
    }

    private protected override void PlaceBackView(RectGeomView backView, float tableHeight, float cellHeight) =>
        backView.LocalCenter = _growUp
            ? new Vector2(0f, tableHeight / 2f - cellHeight / 2f)
            : new Vector2(0f, cellHeight / 2f - tableHeight / 2f);
}
