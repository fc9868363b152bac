/*
 * Init binds a grid, builds the views in Setup and then subscribes to the grid's events, so later
 * changes arrive through the three handlers. The dictionary _elements ties each element to its
 * view and is what the handlers and Get look up. Views are requested from and released to a
 * factory that is kept across rebinding. CellCenter derives positions from Width, Height and the
 * template's size, so these must be set before Place runs.
 */
using Brem.BremLib;
using Platform.SceneGraph;
using Rect = Brem.BremLib.Rect;
using Vector2 = System.Numerics.Vector2;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Mirrors a cell grid: sized to the grid at binding, one pooled element view per occupied cell (row 0 at the
/// top, column 0 at the left), following the grid's placements, removals and moves.
/// </summary>
public class GridView : RectGeomView
{
    [SceneField]
    private GridElementView? _gridElementViewInst = null;

    [SceneField]
    private float _margin = 0f;

    [SceneField]
    private float _padding = 0f;

    /// <summary>
    /// Keyed by reference, so two elements that compare equal still get a view each.
    /// </summary>
    private readonly Dictionary<IGridElement, GridElementView> _elements = new(ReferenceEqualityComparer.Instance);
    private SimpleObjectFactory<GridElementView>? _gridElementFactory;
    private float _elementWidth;
    private float _elementHeight;

    public float Width { get; set; }

    public float Height { get; set; }

    public Grid? Grid { get; private set; }

    /// <summary>
    /// Passing the bound grid again is allowed: its handlers come off first, so none is attached
    /// twice, and the views are rebuilt.
    /// </summary>
    public void Init(Grid grid)
    {
        if (Grid != null)
        {
            Grid.Placed -= GridOnPlaced;
            Grid.Removed -= GridOnRemoved;
            Grid.Moved -= GridOnMoved;
        }
        Grid = grid;
        var template = _gridElementViewInst ?? throw new InvalidOperationException($"GridView '{GameObject.Name}' has no _gridElementViewInst set.");
        _gridElementFactory ??= new SimpleObjectFactory<GridElementView>(template, TemplateCopy.Of, view => view.Hide());
        _elementWidth = template.Size.Width;
        _elementHeight = template.Size.Height;
        Setup();
        grid.Placed += GridOnPlaced;
        grid.Removed += GridOnRemoved;
        grid.Moved += GridOnMoved;
    }

    public GridElementView? Get(IGridElement element) => _elements.GetValueOrDefault(element);

    public Vector2Int? GetPosition(GridElementView gridElementView) =>
        gridElementView.GridElement == null ? null : Grid?.GetPosition(gridElementView.GridElement);

    protected virtual void GridElementCreated(GridElementView gridElementView)
    {
    }

    /// <summary>
    /// Runs after the view has gone back to the factory but before its entry leaves _elements.
    /// </summary>
    protected virtual void GridElementReleased(GridElementView gridElementView)
    {
    }

    private void Setup()
    {
        foreach (var view in _elements.Values)
        {
            _gridElementFactory!.Release(view);
            GridElementReleased(view);
        }
        _elements.Clear();
        var grid = Grid!;
        // Padding lies only between cells: 3 columns of width 10 with margin 1 and padding 2 give
        // 2 + 30 + 4 = 36. Both extents must be known before the loop, because CellCenter reads
        // them.
        Width = 2f * _margin + _elementWidth * grid.Columns + _padding * (grid.Columns - 1);
        Height = 2f * _margin + _elementHeight * grid.Rows + _padding * (grid.Rows - 1);
        for (int r = 0; r < grid.Rows; r++)
        {
            for (int c = 0; c < grid.Columns; c++)
            {
                if (grid[r, c] is { } element)
                    Place(element, r, c);
            }
        }
        Size = new Rect(Width, Height);
    }

    /// <summary>
    /// Positions are relative to the middle of the view, with y falling as the row grows. In a
    /// width of 36 with cells of 10, margin 1 and padding 2, the columns centre on -12, 0 and 12.
    /// </summary>
    private Vector2 CellCenter(int row, int column) => new(
        _margin - Width / 2f + _elementWidth / 2f + column * (_elementWidth + _padding),
        Height / 2f - (_margin + _elementHeight / 2f + row * (_elementHeight + _padding)));

    private void Place(IGridElement element, int row, int column)
    {
        var view = _gridElementFactory!.Request();
        view.SetParent(this, false);
        view.LocalCenter = CellCenter(row, column);
        view.Show();
        // The setter calls Set, so a subclass draws into a view that is already parented,
        // positioned and shown.
        view.GridElement = element;
        _elements.Add(element, view);
        GridElementCreated(view);
    }

    private void GridOnPlaced(Grid grid, IGridElement[] elements)
    {
        foreach (var element in elements)
        {
            // The position carries the row in x and the column in y; an element that has no
            // position in the grid gets no view.
            if (grid.GetPosition(element) is { } p)
                Place(element, p.x, p.y);
        }
    }

    private void GridOnRemoved(Grid grid, IGridElement[] elements)
    {
        foreach (var element in elements)
        {
            // The lookup throws for an element without a view, so a removal must name elements
            // placed earlier.
            var view = _elements[element];
            _gridElementFactory!.Release(view);
            GridElementReleased(view);
            _elements.Remove(element);
        }
    }

    private void GridOnMoved(Grid grid, IGridElement[] elements)
    {
        foreach (var element in elements)
        {
            var view = _elements[element];
            if (grid.GetPosition(element) is { } p)
                view.LocalCenter = CellCenter(p.x, p.y);
        }
    }
}
