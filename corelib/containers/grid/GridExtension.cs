namespace Brem.BremLib;

public static class GridExtension
{
    public enum Direction
    {
        TopBottom = 0,
    }

    // One scratch list per thread, so a call allocates only its result and parallel callers never share it.
    [ThreadStatic]
    private static List<Vector2Int>? _Positions;

    public static void Compact(Grid grid, Direction direction, int lowRowIndex, int highRowIndex, int lowColIndex, int highColIndex)
    {
        if (direction == Direction.TopBottom) CompactTopBottom(grid, lowRowIndex, highRowIndex, lowColIndex, highColIndex);
    }

    /// <summary>
    /// Lets the elements of each column fall to the bottom of the range, keeping their order; one move event
    /// per element moved. High bounds are inclusive; 0 or less means the last row or column.
    /// </summary>
    public static void CompactTopBottom(Grid grid, int lowRowIndex, int highRowIndex, int lowColIndex, int highColIndex)
    {
        if (highRowIndex <= 0) highRowIndex = grid.Rows - 1;
        if (highColIndex <= 0) highColIndex = grid.Columns - 1;
        for (int c = lowColIndex; c <= highColIndex; c++)
        {
            for (int r = highRowIndex; r >= lowRowIndex; r--)
            {
                if (grid[r, c] != null) continue;
                int s = r - 1;
                while (s >= lowRowIndex && grid[s, c] == null) s--;
                if (s < lowRowIndex) break;
                grid.Move(s, c, r, c);
            }
        }
    }

    /// <summary>
    /// The empty cells of the range, column by column. High bounds are exclusive; 0 or less means the count.
    /// </summary>
    public static Vector2Int[] GetFreePositions(Grid grid, int lowRowIndex, int highRowIndex, int lowColIndex, int highColIndex)
    {
        if (highRowIndex <= 0) highRowIndex = grid.Rows;
        if (highColIndex <= 0) highColIndex = grid.Columns;
        List<Vector2Int> positions = _Positions ??= new List<Vector2Int>();
        positions.Clear();
        for (int c = lowColIndex; c < highColIndex; c++)
        {
            for (int r = lowRowIndex; r < highRowIndex; r++)
            {
                if (grid[r, c] == null) positions.Add(new Vector2Int(r, c));
            }
        }
        return positions.ToArray();
    }
}
