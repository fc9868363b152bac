/*
 * Tests the helpers around Grid: building one from a map, letting elements fall, listing free
 * cells and finding bounding rectangles. Coordinates are row first, then column, also in
 * Vector2Int. GridConverter.Get turns a grid into a matrix of 1 for occupied and 0 for free, which
 * lets most layouts be compared at a glance.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class GridHelpersTests
{
    /// <summary>
    /// Counts requests, to show that the builder asks for elements only where a cell is occupied.
    /// </summary>
    private sealed class CountingFactory : IFactory<IGridElement>
    {
        public int Requests;

        public IGridElement Request()
        {
            Requests++;
            return new GridElement();
        }

        public void Release(IGridElement obj)
        {
        }
    }

    [Fact]
    public void Builder_PlacesOneRequestedElementPerOccupiedCell()
    {
        var factory = new CountingFactory();
        // A cell counts as occupied when it is not zero, so both 5 and -1 do, and the converter
        // gives them back as 1.
        int[,] map = { { 0, 0, 5 }, { -1, 0, 0 } };

        Grid grid = GridBuilder.Create(map, factory);
        Grid fromBools = GridBuilder.Create(new[,] { { false, false, true }, { true, false, false } }, factory);

        Assert.Equal((2, 3), (grid.Rows, grid.Columns));
        Assert.Equal(new[,] { { 0, 0, 1 }, { 1, 0, 0 } }, GridConverter.Get(grid));
        Assert.Equal(GridConverter.Get(grid), GridConverter.Get(fromBools));
        // Two occupied cells in each of the two maps.
        Assert.Equal(4, factory.Requests);
    }

    [Fact]
    public void Compact_LetsColumnsFallKeepingTheirOrder()
    {
        var grid = new Grid(4, 2, null);
        var a = new GridElement();
        var b = new GridElement();
        var c = new GridElement();
        grid.Place(a, 0, 0);
        grid.Place(b, 2, 0);
        grid.Place(c, 1, 1);
        var moved = new List<IGridElement>();
        grid.Moved += (_, e) => moved.AddRange(e);

        // Four zeros as the range cover the whole grid here, not just cell 0,0.
        GridExtension.Compact(grid, GridExtension.Direction.TopBottom, 0, 0, 0, 0);

        // Each column is worked from the bottom up, so b moves to row 3 before a drops onto it at
        // row 2. Column 0 is finished before c in column 1.
        Assert.Equal(new IGridElement[] { b, a, c }, moved);
        Assert.Equal(new[,] { { 0, 0 }, { 0, 0 }, { 1, 0 }, { 1, 1 } }, GridConverter.Get(grid));
        Assert.Same(a, grid[2, 0]);
        Assert.Same(b, grid[3, 0]);
    }

    [Fact]
    public void Compact_StaysInsideItsRange()
    {
        var grid = new Grid(4, 2, null);
        grid.Place(new GridElement(), 0, 0);
        grid.Place(new GridElement(), 0, 1);

        // The range is rows 0 to 2 and column 1 only, so that element stops at row 2 and the one
        // in column 0 stays put.
        GridExtension.CompactTopBottom(grid, 0, 2, 1, 1);

        Assert.Equal(new[,] { { 1, 0 }, { 0, 0 }, { 0, 1 }, { 0, 0 } }, GridConverter.Get(grid));
        // An undefined direction moves nothing and does not throw.
        GridExtension.Compact(grid, (GridExtension.Direction)7, 0, 0, 0, 0);
        Assert.NotNull(grid[0, 0]);
    }

    [Fact]
    public void FreePositions_ColumnByColumnOrRowByRow()
    {
        var grid = new Grid(2, 3, null);
        grid.Place(new GridElement(), 0, 1);
        grid.Place(new GridElement(), 1, 2);

        Vector2Int[] byColumn = GridExtension.GetFreePositions(grid, 0, 0, 0, 0);
        // Here the range is two corners, both included: 0,0 to 1,2 spans the full 2 by 3 grid.
        Vector2Int[] byRow = GridHelper.FreeGridPositions(grid, new Vector2Int(0, 0), new Vector2Int(1, 2));

        Assert.Equal(new Vector2Int[] { new(0, 0), new(1, 0), new(1, 1), new(0, 2) }, byColumn);
        Assert.Equal(new Vector2Int[] { new(0, 0), new(0, 2), new(1, 0), new(1, 1) }, byRow);
        Assert.Equal(new Vector2Int[] { new(1, 1) }, GridExtension.GetFreePositions(grid, 1, 2, 1, 2));
        // Each call returns a new array, so a caller may change its result.
        Assert.NotSame(byColumn, GridExtension.GetFreePositions(grid, 0, 0, 0, 0));
    }

    [Fact]
    public void Border_IsTheBoundingRectangleOfTheElementsOnTheGrid()
    {
        var grid = new Grid(4, 4, null);
        var a = new GridElement();
        var b = new GridElement();
        grid.Place(a, 1, 3);
        grid.Place(b, 2, 1);

        // Null entries and elements that are not on the grid are skipped. Cells 1,3 and 2,1 give
        // the smallest row and column 1,1 and the largest 2,3.
        Borders border = GridHelper.GetBorder(grid, [null, a, new GridElement(), b]);
        Assert.Equal((new Vector2Int(1, 1), new Vector2Int(2, 3)), (border.TopLeft, border.BottomRight));

        IGridElement?[,] area = GridHelper.AreaElements(grid, [a, b]);
        Assert.Equal((2, 3), (area.GetLength(0), area.GetLength(1)));
        // Indices in the area are relative to its top left corner: 1,3 minus 1,1 gives 0,2.
        Assert.Same(a, area[0, 2]);
        Assert.Same(b, area[1, 0]);

        // With an element that is not null but off the grid there is no error; the result keeps
        // the starting values of the search, so callers must expect a top left beyond the bottom
        // right.
        Borders none = GridHelper.GetBorder(grid, [new GridElement()]);
        Assert.Equal((new Vector2Int(int.MaxValue, int.MaxValue), Vector2Int.zero), (none.TopLeft, none.BottomRight));
    }

    [Fact]
    public void Border_OfNullsOrNothingFails()
    {
        var grid = new Grid(2, 2, null);
        Assert.Equal("All elements are null", Assert.Throws<Exception>(() => GridHelper.GetBorder(grid, [null, null])).Message);
        Assert.Equal("All elements are null", Assert.Throws<Exception>(() => GridHelper.GetBorder(grid, [])).Message);
        // The corner 2,2 lies outside a 2 by 2 grid, and the area is not clipped to fit.
        Assert.Throws<IndexOutOfRangeException>(() => GridHelper.AreaElements(grid, new Vector2Int(1, 1), new Vector2Int(2, 2)));
    }
}
