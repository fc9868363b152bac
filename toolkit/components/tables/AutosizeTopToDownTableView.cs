using Brem.BremLib;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// The auto-size table whose rows run down from its top and which, after every resize, moves itself by
/// <see cref="Up"/> so that its bottom stays put. Removal goes by payload object, not by equal value.
/// </summary>
public class AutosizeTopToDownTableView : AutosizeTableBase
{
    public delegate void Action(AutosizeTopToDownTableView autosizeTopToDownTableView);

    /// <summary>Called after every resize; every <see cref="Init"/> sets it to <see cref="Up"/>.</summary>
    public Action? RowsChangeBehaviour;

    public AutosizeTopToDownTableView() : base(nameof(AutosizeTopToDownTableView))
    {
    }

    public int ElementsAmount => Cells.Cells.Count;

    public DataView this[int index] => Cells.Cells[index];

    public void Init(ActionList<Data> actionList)
    {
        if (!Rebind(actionList))
            return;
        RowsChangeBehaviour = Up;
        Follow(actionList);
        AddCells(actionList.Elements.ToArray());
        UpdatePositions();
    }

    /// <summary>
    /// Moves the table so that its bottom stays where it was when the list was bound. The offset uses the
    /// horizontal margin; that keeps the bottom fixed only when both margins are equal.
    /// </summary>
    public void Up(AutosizeTopToDownTableView autosizeTopToDownTableView) => autosizeTopToDownTableView.KeepBottom();

    private protected override void OnRowsChanged() => RowsChangeBehaviour?.Invoke(this);

    private protected override float RowCenterY(int row, float cellHeight, Vector2 margin, Vector2 minSpace) =>
        cellHeight / 2f - margin.Y - cellHeight * (row + 1) - minSpace.Y * row;
}
