namespace Brem.BremLib;

public static class GridHelper
{
    [ThreadStatic]
    private static List<Vector2Int>? _Positions;

    /// <summary>
    /// The bounding rectangle of the elements found on the grid. Null entries are skipped; elements not on
    /// the grid count as given but add no cell.
    /// </summary>
    public static Borders GetBorder(Grid grid, IGridElement?[] elements)
    {
        int minRow = int.MaxValue, minCol = int.MaxValue, maxRow = 0, maxCol = 0;
        bool anyGiven = false;
        foreach (IGridElement? element in elements)
        {
            if (element == null) continue;
            anyGiven = true;
            Vector2Int? position = grid.GetPosition(element);
            if (!position.HasValue) continue;
            minRow = Math.Min(minRow, position.Value.x);
            minCol = Math.Min(minCol, position.Value.y);
            maxRow = Math.Max(maxRow, position.Value.x);
            maxCol = Math.Max(maxCol, position.Value.y);
        }
        Trace.Assert(anyGiven, "All elements are null");
        return new Borders(new Vector2Int(minRow, minCol), new Vector2Int(maxRow, maxCol));
    }

    /// <summary>A copy of the cells of the inclusive rectangle.</summary>
    public static IGridElement?[,] AreaElements(Grid grid, Vector2Int topLeft, Vector2Int bottomRight)
    {
        var area = new IGridElement?[bottomRight.x - topLeft.x + 1, bottomRight.y - topLeft.y + 1];
        for (int i = 0; i < area.GetLength(0); i++)
        {
            for (int j = 0; j < area.GetLength(1); j++) area[i, j] = grid[topLeft.x + i, topLeft.y + j];
        }
        return area;
    }

    public static IGridElement?[,] AreaElements(Grid grid, IGridElement?[] elements)
    {
        Borders borders = GetBorder(grid, elements);
        return AreaElements(grid, borders.TopLeft, borders.BottomRight);
    }

    /// <summary>The empty cells of the inclusive rectangle, row by row.</summary>
    public static Vector2Int[] FreeGridPositions(Grid grid, Vector2Int topLeft, Vector2Int bottomRight)
    {
        List<Vector2Int> positions = _Positions ??= new List<Vector2Int>();
        positions.Clear();
        for (int i = 0; i <= bottomRight.x - topLeft.x; i++)
        {
            for (int j = 0; j <= bottomRight.y - topLeft.y; j++)
            {
                var position = new Vector2Int(topLeft.x + i, topLeft.y + j);
                if (grid[position] == null) positions.Add(position);
            }
        }
        return positions.ToArray();
    }
}
