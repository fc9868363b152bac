namespace Brem.BremLib;

public static class GridConverter
{
    /// <summary>1 for every occupied cell, 0 for every empty one.</summary>
    public static int[,] Get(Grid grid)
    {
        var map = new int[grid.Rows, grid.Columns];
        for (int x = 0; x < grid.Rows; x++)
        {
            for (int y = 0; y < grid.Columns; y++) map[x, y] = grid[x, y] == null ? 0 : 1;
        }
        return map;
    }
}
