/*
 * Builds an integer map, has the grid builder turn it into a grid through an element factory, and
 * hands that grid to the view once, at start.
 */
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components.Test;

/// <summary>A 10 by 9 grid, every cell filled, drawn by the grid view.</summary>
public class GridViewTest : SceneComponent
{
    public const int Columns = 10;
    public const int Rows = 9;

    [SceneField]
    private GridView? _gridView = null;

    private Grid? _grid;

    public Grid? Grid => _grid;

    protected override void OnStart()
    {
        // The column comes first: x runs 0 to 9 and y 0 to 8, 90 cells in all.
        var map = new int[Columns, Rows];
        for (int x = 0; x < Columns; x++)
        {
            for (int y = 0; y < Rows; y++)
                map[x, y] = 1;
        }
        var factory = new SimpleObjectFactory<IGridElement>(new GridElement(), _ => new GridElement(), _ => { });
        _grid = GridBuilder.Create(map, factory);
        _gridView!.Init(_grid);
    }
}
