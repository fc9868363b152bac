/*
 * Turns a two-dimensional map into a grid of the same size, walking it row by row and placing a
 * factory element wherever the predicate holds.
 */
namespace Brem.BremLib;

/// <summary>Builds grids from occupancy arrays, one requested element per occupied cell.</summary>
public static class GridBuilder
{
    public static Grid Create(int[,] map, IFactory<IGridElement> factory) => Create(map, v => v != 0, factory);

    public static Grid Create(bool[,] map, IFactory<IGridElement> factory) => Create(map, v => v, factory);

    private static Grid Create<T>(T[,] map, Func<T, bool> occupied, IFactory<IGridElement> factory)
    {
        var grid = new Grid(map.GetLength(0), map.GetLength(1), null);
        for (int row = 0; row < grid.Rows; row++)
        {
            for (int column = 0; column < grid.Columns; column++)
            {
                // The map {{1, 0}, {0, 2}} makes two requests, for (0, 0) and then (1, 1). The
                // grid is still local, so no handler hears these placements.
                if (occupied(map[row, column])) grid.Place(factory.Request(), row, column);
            }
        }
        return grid;
    }
}
