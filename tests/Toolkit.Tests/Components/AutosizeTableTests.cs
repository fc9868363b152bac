/*
 * Checks how the autosizing tables turn a payload list into rows, height and cell positions. Table
 * builds a 300 wide view with 100 × 50 cells, margin 10 and spacing 10, which leaves room for two
 * columns. Tests then call Init with a list and read the geometry back, some of them changing that
 * list later to see the table follow it.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class AutosizeTableTests
{
    private readonly UiKit _Ui = new();

    private T Table<T>(Vector2 centre) where T : Brem.SceneBremLib.RectGeomView, new()
    {
        // The height of 10 is only a starting value, since Init replaces it with one computed from
        // the rows.
        var table = SceneKit.UiView<T>(_Ui.Scene, "table", _Ui.Canvas, centre, new Vector2(300, 10));
        var container = Container(_Ui, table.Object, new Vector2(300, 10));
        // Must be created after the container: tests reach the back view as Children[1] of the
        // table.
        var back = Container(_Ui, table.Object, new Vector2(300, 10));
        Bind(table, ("_dataViewInst", TextCell(_Ui, new Vector2(100, 50))), ("_containerView", container), ("_backView", back),
            ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        _Ui.Start();
        return table;
    }

    [Theory]
    [InlineData(0, 0, 70)]
    [InlineData(1, 0, 70)]
    [InlineData(2, 0, 70)]
    [InlineData(3, 1, 130)]
    [InlineData(6, 2, 190)]
    public void The_table_takes_the_height_of_its_rows(int count, int rows, float height)
    {
        var table = Table<AutosizeTableView>(Vector2.Zero);
        int resizes = 0;
        table.RowsChangeBehaviour = _ => resizes++;

        table.Init(List(Ints(Enumerable.Range(0, count).ToArray())));

        Assert.Equal(rows, table.Rows);
        Assert.Equal(height, table.Height);
        Assert.Equal(count, table.Elements.Count);
        Assert.True(resizes > 0);
        // x is -150 + 10 + 50 = -90.
        if (count > 0)
            Assert.Equal(new Vector2(-90, -10), table.Elements[0].Center);
        // The top edge stays 25 above the table's centre, half a cell, and growth goes downward:
        // at height 130 the back view is centred at 25 - 65 = -40.
        Assert.Equal(new Vector2(0, 25 - height / 2), table.Object.Children[1].Get<ContainerView>()!.LocalCenter);
        Assert.Equal(Vector2.Zero, table.Center);
    }

    [Fact]
    public void Rows_of_a_table_that_grows_up_run_upward_with_the_back_view_above()
    {
        var table = Table<AutosizeTableView>(Vector2.Zero);
        Bind(table, ("_growUp", true));

        table.Init(List(Ints(1, 2, 3)));

        Assert.Equal(new Vector2(-90, 10), table.Elements[0].Center);
        // The third element starts the second row, one step of 60 above the first row at 10.
        Assert.Equal(new Vector2(-90, 70), table.Elements[2].Center);
        Assert.Equal(new Vector2(0, 130 / 2f - 25), table.Object.Children[1].Get<ContainerView>()!.LocalCenter);
    }

    [Fact]
    public void Removal_goes_by_payload_object_and_an_update_adds_before_it_removes()
    {
        var table = Table<AutosizeTableView>(Vector2.Zero);
        var items = Ints(1, 2, 3);
        var list = List(items);
        table.Init(list);

        // An equal payload that is a different object removes nothing.
        list.Remove(new IntData(2));
        Assert.Equal(3, table.Elements.Count);

        var both = new IntData(8);
        // The first argument is removed and the second added. Because adding comes first, a
        // payload in both ends up gone; the other order would leave 8 in the table.
        list.UpdateElements([items[1], both], [both]);
        Assert.Equal([1, 3], table.Elements.Select(ValueOf));

        list.Clear();
        Assert.Empty(table.Elements);
        Assert.Equal(0, table.Rows);
        Assert.Equal(70, table.Height);
    }

    [Fact]
    public void The_top_down_table_moves_itself_after_every_resize()
    {
        var table = Table<AutosizeTopToDownTableView>(new Vector2(0, 100));
        var list = List(Ints(1));
        table.Init(list);
        // Bound at y 100: y = 100 + height - 50 - 2 * margin.x.
        Assert.Equal(100f, table.Center.Y);
        Assert.Equal(25f - 10f - 50f, table[0].Center.Y);

        list.AddRange(Ints(2, 3));

        Assert.Equal(3, table.ElementsAmount);
        Assert.Equal(130f, table.Height);
        // 100 + 130 - 50 - 20 = 160, so two more elements lift the table by the 60 it grew.
        Assert.Equal(160f, table.Center.Y);
    }

    [Fact]
    public void The_plain_table_stays_where_it_is()
    {
        var table = Table<AutosizeTableView>(new Vector2(0, 100));
        var list = List(Ints(1));
        table.Init(list);

        list.AddRange(Ints(2, 3, 4, 5));

        Assert.Equal(100f, table.Center.Y);
        Assert.Equal(190f, table.Height);
    }
}
