/*
 * Checks that a GridView mirrors a Grid: its size, one positioned view per element, and the
 * changes made to the grid afterwards. The constructor binds an inactive element template with
 * margin and padding and starts the scene; a test then calls Init with a grid and changes that
 * grid, not the view. Get leads from an element to its view and GetPosition from a view to its
 * cell, while CountingGridView counts created and released views.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class GridViewTests
{
    private readonly UiKit m_Ui = new();
    private readonly CountingGridView m_View;

    public GridViewTests()
    {
        m_View = SceneKit.UiView<CountingGridView>(m_Ui.Scene, "grid", m_Ui.Canvas, Vector2.Zero, new Vector2(10, 10));
        var template = m_Ui.Rect("element", Vector2.Zero, new Vector2(50, 50));
        var element = template.Add<GridElementView>();
        template.Active = false;
        // With 50-unit cells a side measures 2 × 10 + n × 50 + (n − 1) × 5, the sum the size
        // checks below rely on.
        Bind(m_View, ("_gridElementViewInst", element), ("_margin", 10f), ("_padding", 5f));
        m_Ui.Start();
    }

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
    /// Counts by ActiveInTree, which leaves out the inactive template and views deactivated on
    /// release.
    /// </summary>
    private int Shown() => m_Ui.Scene.Components.OfType<GridElementView>().Count(v => v.Object.ActiveInTree);

    [Fact]
    public void A_full_ten_by_nine_grid_gets_its_size_and_one_view_per_cell_at_its_place()
    {
        var grid = Filled(10, 9);

        m_View.Init(grid);

        // Nine columns give 20 + 450 + 40 = 510 and ten rows give 20 + 500 + 45 = 565.
        Assert.Equal(510f, m_View.Width);
        Assert.Equal(565f, m_View.Height);
        Assert.Equal(510f, m_View.Size.Width);
        Assert.Equal(90, Shown());
        // Row 0 is at the top: x = −255 + 10 + 25 = −220 and y = 282.5 − 10 − 25 = 247.5.
        // Neighbours are 55 apart, so the last cell mirrors the first.
        Assert.Equal(new Vector2(-220, 247.5f), m_View.Get(grid[0, 0]!)!.LocalCenter);
        Assert.Equal(new Vector2(220, -247.5f), m_View.Get(grid[9, 8]!)!.LocalCenter);
        // The row comes first in the vector and the column second.
        Assert.Equal(new Vector2Int(3, 4), m_View.GetPosition(m_View.Get(grid[3, 4]!)!));
        Assert.Equal(90, m_View.Created);
    }

    [Fact]
    public void An_empty_grid_gives_the_size_only()
    {
        m_View.Init(new Grid(2, 3, null));

        Assert.Equal(2 * 10 + 3 * 50 + 2 * 5, m_View.Width);
        Assert.Equal(2 * 10 + 2 * 50 + 5, m_View.Height);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void Moves_keep_the_view_and_placements_and_removals_follow_the_grid()
    {
        var grid = new Grid(3, 3, null);
        m_View.Init(grid);
        var element = new GridElement();
        grid.Place(element, 0, 0);
        var view = m_View.Get(element)!;
        Assert.Same(element, view.GridElement);

        grid.Move(element, 2, 1);
        Assert.Same(view, m_View.Get(element));
        // In a 180-unit square, column 1 is the middle and row 2 lies at 90 − 35 − 2 × 55 = −55.
        Assert.Equal(new Vector2(0, -55), view.LocalCenter);

        grid.Remove(element);
        Assert.Null(m_View.Get(element));
        Assert.False(view.Object.Active);
        Assert.Equal(1, m_View.Released);
    }

    [Fact]
    public void A_second_grid_releases_every_view_of_the_first_and_no_longer_follows_it()
    {
        var first = Filled(2, 2);
        m_View.Init(first);

        var second = Filled(1, 1);
        m_View.Init(second);
        Assert.Equal(4, m_View.Released);
        Assert.Equal(1, Shown());

        // Both changes hit the abandoned grid; a view still listening to it would alter the number
        // shown.
        first.Remove(0, 0);
        first.Place(new GridElement(), 0, 0);
        Assert.Equal(1, Shown());
        Assert.Same(second, m_View.Grid);
    }

    [Fact]
    public void Placing_a_shown_element_again_is_the_dictionary_error()
    {
        var grid = new Grid(2, 2, null);
        m_View.Init(grid);
        var element = new GridElement();
        grid.Place(element, 0, 0);

        // The element is still in cell (0, 0). Relocating a placed element is done with Move, as
        // in the test above.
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
