/*
 * Pins down how Grid places, moves, removes and finds elements, and which events it raises. Tests
 * that check events attach a string log through Record, act, and then compare the log with the
 * cells. Attaching it after the setup keeps the setup's own placements out. The batch tests show
 * that entries are applied one at a time: a failing entry leaves earlier ones in effect, yet no
 * event is raised.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class GridTests
{
    private sealed class Element : GridElement
    {
        public Element(string name)
        {
            Name = name;
        }

        public string Name { get; }

        public override string ToString() => Name;
    }

    /// <summary>
    /// An event becomes one line whatever the size of its batch, with names in array order. Only
    /// changes made after this call are logged.
    /// </summary>
    private static List<string> Record(Grid grid)
    {
        var log = new List<string>();
        grid.Placed += (g, e) => log.Add("placed " + string.Join(",", e.Select(x => x.ToString())));
        grid.Removed += (g, e) => log.Add("removed " + string.Join(",", e.Select(x => x.ToString())));
        // Handlers see the finished change.
        grid.Moved += (g, e) => log.Add("moved " + string.Join(",", e.Select(x => $"{x}@{g.GetPosition(x)!.Value.x}{g.GetPosition(x)!.Value.y}")));
        return log;
    }

    /// <summary>
    /// Assert.Throws demands the exact type Exception, so a subclass such as
    /// IndexOutOfRangeException fails here even with a matching message.
    /// </summary>
    private static void Fails(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<Exception>(action).Message);

    [Fact]
    public void Construction_NeedsAtLeastOneRowAndColumn()
    {
        Fails("Rows should be greater then 0", () => new Grid(0, 1, null));
        Fails("Column should be greater then 0", () => new Grid(1, 0, null));
        var grid = new Grid(1, 1, new IntData(3));
        Assert.Equal(1, grid.Amount);
        Assert.Null(grid.GetMemento());
        Assert.Equal(6, new Grid(2, 3, null).Amount);
    }

    [Fact]
    public void Placement_OnTheTinyGrid()
    {
        var grid = new Grid(1, 1, null);
        List<string> log = Record(grid);
        var a = new Element("A");

        grid.Place(a, 0, 0);
        Fails("x should be less than rows", () => grid.Place(a, 1, 0));
        Fails("y should be less than columns", () => grid.Place(a, 0, 1));
        // A negative row gets no message of its own and surfaces as IndexOutOfRangeException,
        // which Fails would reject.
        Assert.Throws<IndexOutOfRangeException>(() => grid.Place(a, -1, 0));

        Assert.Equal(new[] { "placed A" }, log);
        Assert.Same(a, grid[0, 0]);
        Assert.Same(a, grid[new Vector2Int(0, 0)]);
    }

    [Fact]
    public void Placement_OverAnOccupantReplacesItSilently()
    {
        var grid = new Grid(2, 2, null);
        var a = new Element("A");
        var b = new Element("B");
        grid.Place(a, new Vector2Int(1, 1));
        List<string> log = Record(grid);

        grid.Place(b, 1, 1);

        // A has lost its only cell, yet the log holds no "removed A": a listener that tracks
        // occupants through Removed gets no notice of a replacement.
        Assert.Null(grid.GetPosition(a));
        Assert.Equal(new Vector2Int(1, 1), grid.GetPosition(b));
        Assert.Equal(new[] { "placed B" }, log);
        Fails("gridElement should not be null", () => grid.GetPosition(null!));
    }

    [Fact]
    public void BatchPlacement_ChecksEachEntryAndReportsTheGivenArray()
    {
        var grid = new Grid(2, 2, null);
        IGridElement[] elements = { new Element("A"), new Element("B") };
        IGridElement[]? reported = null;
        grid.Placed += (_, e) => reported = e;

        Fails("size of array should be equal", () => grid.Place(elements, [new Vector2Int(0, 0)]));
        // The first entry is written to (0,0) before the second fails, since column 2 is out of
        // range with two columns. That is why A sits in the grid below although Placed was not
        // raised.
        Fails("y should be less than Columns", () => grid.Place(elements, [new Vector2Int(0, 0), new Vector2Int(0, 2)]));
        Assert.Null(reported);
        Assert.Same(elements[0], grid[0, 0]);

        grid.Place(elements, [new Vector2Int(1, 0), new Vector2Int(1, 1)]);
        Assert.Same(elements, reported);
    }

    [Fact]
    public void Moves_ReportAfterTheCellsChanged()
    {
        var grid = new Grid(3, 3, null);
        var a = new Element("A");
        var b = new Element("B");
        grid.Place(a, 0, 0);
        grid.Place(b, 2, 2);
        List<string> log = Record(grid);

        grid.Move(0, 0, 1, 1);
        grid.Move(a, new Vector2Int(1, 2));
        // A move onto the element's own cell is allowed: A stays at (1,2) and the event is still
        // raised, giving the second "moved A@12".
        grid.Move(1, 2, new Vector2Int(1, 2));
        grid.Move(b, 0, 2);

        Assert.Equal(new[] { "moved A@11", "moved A@12", "moved A@12", "moved B@02" }, log);
        Assert.Null(grid[2, 2]);
        Assert.Null(grid[0, 0]);
    }

    /// <summary>
    /// Each case runs on a fresh 3x3 grid with only A at (0,0), so (2,2) is an empty source and
    /// index 3 is the first out of range.
    /// </summary>
    public static TheoryData<string, Action<Grid, IGridElement>> RefusedMoves => new()
    {
        { "Element does not exist", (g, _) => g.Move(2, 2, 0, 0) },
        { "newX should be less than rows", (g, _) => g.Move(0, 0, 3, 0) },
        { "newY should be less than columns", (g, _) => g.Move(0, 0, 0, 3) },
        { "Element does not exist", (g, _) => g.Move(new Element("stranger"), 1, 1) },
        { "newX should be less than rows", (g, a) => g.Move(a, new Vector2Int(5, 0)) },
        { "newY should be less than columns", (g, a) => g.Move([a], [new Vector2Int(0, 9)]) },
        { "size of array should be equal", (g, a) => g.Move([a], []) },
    };

    [Theory]
    [MemberData(nameof(RefusedMoves))]
    public void RefusedMove_ChangesNothingAndRaisesNothing(string message, Action<Grid, IGridElement> move)
    {
        var grid = new Grid(3, 3, null);
        var a = new Element("A");
        grid.Place(a, 0, 0);
        List<string> log = Record(grid);

        Fails(message, () => move(grid, a));

        Assert.Same(a, grid[0, 0]);
        Assert.Empty(log);
    }

    [Fact]
    public void BatchMove_OntoALaterEntrysCellFailsAtThatEntry()
    {
        var grid = new Grid(1, 3, null);
        var a = new Element("A");
        var b = new Element("B");
        grid.Place(a, 0, 0);
        grid.Place(b, 0, 1);
        List<string> log = Record(grid);

        // A moves first and overwrites B at (0,1), so B is no longer in the grid when its turn
        // comes. A's move is not rolled back, and (0,2) stays empty.
        Fails("Element does not exist", () => grid.Move([a, b], [new Vector2Int(0, 1), new Vector2Int(0, 2)]));

        Assert.Same(a, grid[0, 1]);
        Assert.Null(grid[0, 0]);
        Assert.Null(grid[0, 2]);
        Assert.Empty(log);
    }

    [Fact]
    public void Removal_BySingleAndBatchForms()
    {
        var grid = new Grid(2, 2, null);
        var a = new Element("A");
        var b = new Element("B");
        var c = new Element("C");
        var d = new Element("D");
        grid.Place([a, b, c, d], [new(0, 0), new(0, 1), new(1, 0), new(1, 1)]);
        List<string> log = Record(grid);

        grid.Remove(0, 0);
        grid.Remove(b);
        // Names are reported in the order of the positions passed, not in grid order, hence D
        // before C.
        grid.Remove([new Vector2Int(1, 1), new Vector2Int(1, 0)]);

        Assert.Equal(new[] { "removed A", "removed B", "removed D,C" }, log);
        Assert.Equal(new int[2, 2], GridConverter.Get(grid));
        Fails("Element does not exist", () => grid.Remove(new Vector2Int(0, 0)));
        Fails("Element does not exist", () => grid.Remove(a));
    }

    [Fact]
    public void BatchRemoval_OfAnElementListedTwiceFailsAtTheSecond()
    {
        var grid = new Grid(1, 2, null);
        var a = new Element("A");
        var b = new Element("B");
        grid.Place(a, 0, 0);
        grid.Place(b, 0, 1);
        List<string> log = Record(grid);

        // B and A are taken out before the second B is looked up and not found. Both removals
        // stand, but Removed is not raised.
        Fails("Element does not exist", () => grid.Remove(new IGridElement[] { b, a, b }));

        Assert.Null(grid[0, 0]);
        Assert.Null(grid[0, 1]);
        Assert.Empty(log);
    }

    [Fact]
    public void Lookup_FindsTheFirstCellInRowMajorOrder()
    {
        var grid = new Grid(2, 2, null);
        var a = new Element("A");
        grid.Place(a, 1, 0);
        // The same element may occupy two cells. Row 0 is scanned before row 1, so (0,1) is found
        // although (1,0) was filled first.
        grid.Place(a, 0, 1);
        Assert.Equal(new Vector2Int(0, 1), grid.GetPosition(a));
    }
}
