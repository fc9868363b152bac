/*
 * Stores elements in a two-dimensional array whose first index is the row, though the parameters
 * are called x and y. Removals go through TakeOut and moves through Relocate, with Find first
 * turning an element into its cell when the caller gives no coordinates; the public methods then
 * raise the event. Elements are matched by reference by scanning the array, so there is no
 * separate index to keep in step with it.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

/// <summary>
/// Elements in a fixed rectangle of cells, addressed as (row, column) with row 0 at the top. Every placement,
/// removal and move raises one event after the cells have changed. Storing into an occupied cell replaces the
/// occupant without an event for it. Batch operations apply their entries one by one: a failing entry leaves
/// the earlier ones applied and raises no event.
/// </summary>
public class Grid
{
    public delegate void ElementAction(Grid grid, IGridElement[] elements);

    private const string NOT_FOUND = "Element does not exist";

    public Grid(int rows, int columns, Data? data)
    {
        Trace.Assert(rows > 0, "Rows should be greater then 0");
        Trace.Assert(columns > 0, "Column should be greater then 0");
        Rows = rows;
        Columns = columns;
        Data = data;
        Elements = new IGridElement?[rows, columns];
    }

    public event ElementAction? Placed;

    public event ElementAction? Removed;

    public event ElementAction? Moved;

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>
    /// The live array itself: writing into it changes the grid without raising an event.
    /// </summary>
    public IGridElement?[,] Elements { get; }

    public Data? Data { get; set; }

    /// <summary>The number of cells, occupied or not.</summary>
    public int Amount => Rows * Columns;

    public IGridElement? this[int x, int y] => Elements[x, y];

    public IGridElement? this[Vector2Int position] => Elements[position.x, position.y];

    public virtual MementoBase? GetMemento() => null;

    public virtual void SetMemento(MementoBase memento)
    {
    }

    /// <summary>The first cell, in row-major order, holding that very element.</summary>
    public Vector2Int? GetPosition(IGridElement gridElement)
    {
        // Null would match the first empty cell by reference, hence the assertion.
        Trace.Assert(gridElement != null, "gridElement should not be null");
        // A lookup costs up to Rows * Columns steps; an element stored at both (1, 0) and (0, 2)
        // is reported at (0, 2).
        for (int x = 0; x < Rows; x++)
        {
            for (int y = 0; y < Columns; y++)
            {
                if (ReferenceEquals(Elements[x, y], gridElement)) return new Vector2Int(x, y);
            }
        }
        return null;
    }

    public void Place(IGridElement gridElement, int x, int y)
    {
        Trace.Assert(x < Rows, "x should be less than rows");
        Trace.Assert(y < Columns, "y should be less than columns");
        // Nothing clears a cell the element already occupies, so placing it again leaves it in
        // both; Move is what vacates the old one.
        Elements[x, y] = gridElement;
        Placed?.Invoke(this, [gridElement]);
    }

    public void Place(IGridElement gridElement, Vector2Int position)
    {
        Elements[position.x, position.y] = gridElement;
        Placed?.Invoke(this, [gridElement]);
    }

    public void Place(IGridElement[] gridElements, Vector2Int[] positions)
    {
        Trace.Assert(gridElements.Length == positions.Length, "size of array should be equal");
        for (int i = 0; i < gridElements.Length; i++)
        {
            Trace.Assert(positions[i].x < Rows, "x should be less than Rows");
            Trace.Assert(positions[i].y < Columns, "y should be less than Columns");
            Elements[positions[i].x, positions[i].y] = gridElements[i];
        }
        // One event covers the whole batch and carries the caller's array; an empty batch raises
        // it too.
        Placed?.Invoke(this, gridElements);
    }

    public void Remove(int x, int y)
    {
        IGridElement element = TakeOut(x, y);
        Removed?.Invoke(this, [element]);
    }

    public void Remove(Vector2Int position) => Remove(position.x, position.y);

    public void Remove(IGridElement gridElement)
    {
        Vector2Int position = Find(gridElement);
        Remove(position.x, position.y);
    }

    public void Remove(IGridElement[] gridElements)
    {
        var removed = new IGridElement[gridElements.Length];
        for (int i = 0; i < gridElements.Length; i++)
        {
            // Looked up after the earlier entries were taken out, so an element listed twice is
            // not found again unless it also occupies another cell.
            Vector2Int position = Find(gridElements[i]);
            removed[i] = TakeOut(position.x, position.y);
        }
        Removed?.Invoke(this, removed);
    }

    public void Remove(Vector2Int[] positions)
    {
        var removed = new IGridElement[positions.Length];
        // Cells are emptied in order, so a repeated position finds its cell already null and trips
        // the assertion in TakeOut.
        for (int i = 0; i < positions.Length; i++) removed[i] = TakeOut(positions[i].x, positions[i].y);
        Removed?.Invoke(this, removed);
    }

    public void Move(int x, int y, int newX, int newY)
    {
        // Checked here because Relocate takes the old cell's content without a null test.
        Trace.Assert(Elements[x, y] != null, NOT_FOUND);
        IGridElement element = Relocate(x, y, newX, newY);
        Moved?.Invoke(this, [element]);
    }

    public void Move(int x, int y, Vector2Int newPosition) => Move(x, y, newPosition.x, newPosition.y);

    public void Move(IGridElement gridElement, int newX, int newY)
    {
        Vector2Int position = Find(gridElement);
        Relocate(position.x, position.y, newX, newY);
        Moved?.Invoke(this, [gridElement]);
    }

    public void Move(IGridElement gridElement, Vector2Int newPosition) => Move(gridElement, newPosition.x, newPosition.y);

    public void Move(IGridElement[] gridElements, Vector2Int[] newPositions)
    {
        Trace.Assert(gridElements.Length == newPositions.Length, "size of array should be equal");
        for (int i = 0; i < gridElements.Length; i++)
        {
            // Each lookup sees the moves before it, so order matters. With a at (0, 0) and b at
            // (0, 1), moving [a, b] to [(0, 1), (0, 2)] overwrites b before its turn and its
            // lookup fails, while [b, a] to [(0, 2), (0, 1)] moves both.
            Vector2Int position = Find(gridElements[i]);
            Relocate(position.x, position.y, newPositions[i].x, newPositions[i].y);
        }
        Moved?.Invoke(this, gridElements);
    }

    private Vector2Int Find(IGridElement gridElement)
    {
        Vector2Int? position = GetPosition(gridElement);
        Trace.Assert(position.HasValue, NOT_FOUND);
        return position!.Value;
    }

    private IGridElement TakeOut(int x, int y)
    {
        IGridElement? element = Elements[x, y];
        Trace.Assert(element != null, NOT_FOUND);
        Elements[x, y] = null;
        return element!;
    }

    // Bounds are checked before the old cell is cleared, so a refused move changes nothing.
    private IGridElement Relocate(int x, int y, int newX, int newY)
    {
        Trace.Assert(newX < Rows, "newX should be less than rows");
        Trace.Assert(newY < Columns, "newY should be less than columns");
        IGridElement element = Elements[x, y]!;
        // Clearing before storing lets a move onto the same cell keep its element; in the reverse
        // order, (2, 3) to (2, 3) would end up empty.
        Elements[x, y] = null;
        Elements[newX, newY] = element;
        return element;
    }
}
