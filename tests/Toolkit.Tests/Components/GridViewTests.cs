/*
 * Checks that GridView mirrors a Grid: its size, one view per filled cell, and later placements,
 * moves and removals. The constructor binds an inactive 50 × 50 template, margin 10 and padding 5,
 * and starts the scene before a test calls Init. CountingGridView overrides the created and
 * released hooks, so tests can tell a reused view from a new one and see when views are given
 * back.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class GridViewTests
{
    private readonly UiKit _Ui = new();
    private readonly CountingGridView _View;

    public GridViewTests()
    {
        _View = SceneKit.UiView<CountingGridView>(_Ui.Scene, "grid", _Ui.Canvas, Vector2.Zero, new Vector2(10, 10));
        var template = _Ui.Rect("element", Vector2.Zero, new Vector2(50, 50));
        var element = template.Add<GridElementView>();
        template.Active = false;
        Bind(_View, ("_gridElementViewInst", element), ("_margin", 10f), ("_padding", 5f));
        _Ui.Start();
    }

    /// <summary>
    /// Filled before the view sees it, so Init must show elements already in the grid and not only
    /// later placements.
    /// </summary>
    private static Grid Filled(int rows, int columns)
    {
        var grid = new Grid(rows, columns, null);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
                grid.Place(new GridElement(), r, c);
        }
        return grid;
    }

    /// <summary>
    /// Counts only views active in the tree, which leaves out the template and released views.
    /// </summary>
    private int Shown() => _Ui.Scene.Components.OfType<GridElementView>().Count(v => v.Object.ActiveInTree);

    [Fact]
    public void A_full_ten_by_nine_grid_gets_its_size_and_one_view_per_cell_at_its_place()
    {
        var grid = Filled(10, 9);

        _View.Init(grid);

        // 2 * 10 + 9 * 50 + 8 * 5 = 510 across, and 2 * 10 + 10 * 50 + 9 * 5 = 565 down; padding
        // lies only between cells.
        Assert.Equal(510f, _View.Width);
        Assert.Equal(565f, _View.Height);
        Assert.Equal(510f, _View.Size.Width);
        Assert.Equal(90, Shown());
        // Row 0 is at the top: x is -255 + 10 + 25 = -220 and y is 282.5 - 10 - 25 = 247.5. Cells
        // are 55 apart, so column 8 is at -220 + 440 = 220.
        Assert.Equal(new Vector2(-220, 247.5f), _View.Get(grid[0, 0]!)!.LocalCenter);
        Assert.Equal(new Vector2(220, -247.5f), _View.Get(grid[9, 8]!)!.LocalCenter);
        // X carries the row and Y the column, the reverse of screen axes.
        Assert.Equal(new Vector2Int(3, 4), _View.GetPosition(_View.Get(grid[3, 4]!)!));
        Assert.Equal(90, _View.Created);
    }

    [Fact]
    public void An_empty_grid_gives_the_size_only()
    {
        _View.Init(new Grid(2, 3, null));

        Assert.Equal(2 * 10 + 3 * 50 + 2 * 5, _View.Width);
        Assert.Equal(2 * 10 + 2 * 50 + 5, _View.Height);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void Moves_keep_the_view_and_placements_and_removals_follow_the_grid()
    {
        var grid = new Grid(3, 3, null);
        _View.Init(grid);
        var element = new GridElement();
        grid.Place(element, 0, 0);
        var view = _View.Get(element)!;
        Assert.Same(element, view.GridElement);

        grid.Move(element, 2, 1);
        Assert.Same(view, _View.Get(element));
        // A 3 × 3 grid is 180 wide, so cell (0, 0) is at (-55, 55). Row 2, column 1 is one step
        // right and two down: (0, -55).
        Assert.Equal(new Vector2(0, -55), view.LocalCenter);

        grid.Remove(element);
        Assert.Null(_View.Get(element));
        // A released view is switched off, not merely dropped from the lookup.
        Assert.False(view.Object.Active);
        Assert.Equal(1, _View.Released);
    }

    [Fact]
    public void A_second_grid_releases_every_view_of_the_first_and_no_longer_follows_it()
    {
        var first = Filled(2, 2);
        _View.Init(first);

        var second = Filled(1, 1);
        _View.Init(second);
        // The four views of the first grid are released before the single new one is counted as
        // shown.
        Assert.Equal(4, _View.Released);
        Assert.Equal(1, Shown());

        // Changes to the replaced grid must have no effect; a subscription left on it would alter
        // the count below.
        first.Remove(0, 0);
        first.Place(new GridElement(), 0, 0);
        Assert.Equal(1, Shown());
        Assert.Same(second, _View.Grid);
    }

    [Fact]
    public void Placing_a_shown_element_again_is_the_dictionary_error()
    {
        var grid = new Grid(2, 2, null);
        _View.Init(grid);
        var element = new GridElement();
        grid.Place(element, 0, 0);

        // The error surfaces from Place itself, so whoever changes the grid gets it directly.
        Assert.Throws<ArgumentException>(() => grid.Place(element, 1, 1));
    }

    internal sealed class CountingGridView : GridView
    {
        public int Created { get; private set; }
        public int Released { get; private set; }

        protected override void GridElementCreated(GridElementView gridElementView) => Created++;

        protected override void GridElementReleased(GridElementView gridElementView) => Released++;
    }
}
