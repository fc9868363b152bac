/*
 * Supplies the shared parts for the list, grid, pager and popup tests: template cells, containers,
 * scrollbars and payload lists built on a UiKit scene. Private component fields are filled by name
 * through Bind, which hands each pair to SceneBinder, so a renamed field has to be renamed in the
 * callers' strings too. Number and ByValue work as a pair, one a payload that reports its changes
 * and the other its ordering.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

/// <summary>Builders for the parts the list-like components are made of: template cells, containers, scrollbars, payloads.</summary>
internal static class ComponentKit
{
    /// <summary>An inactive template cell that shows numbers and texts, with an image to fade.</summary>
    public static TextDataView TextCell(UiKit ui, Vector2 size, SceneObject? parent = null)
    {
        var o = ui.Rect("cell", Vector2.Zero, size, parent);
        o.Add<UiImage>();
        o.Add<UiText>();
        o.Add<ImageGeomView>();
        var view = o.Add<TextDataView>();
        // Switched off last, so the template itself is not shown; only cells made from it should
        // be.
        o.Active = false;
        return view;
    }

    public static ContainerView Container(UiKit ui, SceneObject parent, Vector2 size)
    {
        var o = ui.Rect(parent.Name + "/container", Vector2.Zero, size, parent);
        return o.Add<ContainerView>();
    }

    public static ScrollbarView Scrollbar(UiKit ui, SceneObject parent, SliderDirection direction = SliderDirection.TopToBottom)
    {
        // Centred at x 1000 and 20 wide, so on a 1920 wide canvas, which ends at 960, the bar lies
        // outside the visible area and does not cover the cells.
        var o = ui.Rect(parent.Name + "/scrollbar", new Vector2(1000, 0), new Vector2(20, 200), parent);
        o.Add<UiImage>();
        var bar = o.Add<UiScrollbar>();
        bar.Direction = direction;
        var view = o.Add<ScrollbarView>();
        SceneBinder.Set(view, "_scrollBar", bar);
        return view;
    }

    public static IntData[] Ints(params int[] values) => values.Select(v => new IntData(v)).ToArray();

    public static ActionList<Data> List(params Data[] elements)
    {
        var list = new ActionList<Data>();
        list.AddRange(elements);
        return list;
    }

    /// <summary>
    /// Works only for cells that hold an IntData; another payload fails the cast.
    /// </summary>
    public static int ValueOf(DataView cell) => ((IntData)cell.Data!).Value;

    public static void Bind(SceneComponent target, params (string Field, object? Value)[] fields)
    {
        foreach (var (field, value) in fields)
            SceneBinder.Set(target, field, value);
    }
}

/// <summary>A payload whose value can change and be reported, for the sorted table.</summary>
internal sealed class Number : Data
{
    public Number(int value) => Value = value;

    public int Value { get; private set; }

    public void Change(int value)
    {
        Value = value;
        // Raised after Value is set, so a listener reads the new number. It is raised even when
        // the number is unchanged.
        FireUpdatedEvent();
    }

    public override bool IsEqual(Data? data) => data is Number n && n.Value == Value;
}

internal sealed class ByValue : DataComparer
{
    /// <summary>
    /// Ascending by value; both arguments must be Number, or the cast throws.
    /// </summary>
    public override int Compare(Data data0, Data data1) => ((Number)data0).Value.CompareTo(((Number)data1).Value);
}
