using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// The cells of a list-like view in list order, taken from a pool over the template cell: new cells are
/// shown, given their payload and put under the container; released ones are hidden for reuse. Removal
/// goes by payload object, as the auto-size tables and the scrolling lists remove.
/// </summary>
internal sealed class CellLine
{
    private readonly List<DataView> _dataViews = new();
    private IFactory<DataView>? _dataViewFactory;

    public List<DataView> Cells => _dataViews;

    /// <summary>Made at the first binding: a missing template fails there.</summary>
    public void EnsurePool(DataView template) =>
        _dataViewFactory ??= new SimpleObjectFactory<DataView>(template, TemplateCopy.Of, cell => cell.Hide());

    public DataView[] Add(Data[] elements, GeomView container)
    {
        var added = new DataView[elements.Length];
        for (int n = 0; n < elements.Length; n++)
        {
            var cell = _dataViewFactory!.Request();
            cell.Show();
            cell.Data = elements[n];
            _dataViews.Add(cell);
            cell.SetParent(container, false);
            added[n] = cell;
        }
        return added;
    }

    /// <summary>Takes out the cells whose payload is the very object of one of the elements, in cell order.</summary>
    public DataView[] RemoveSame(Data[] elements)
    {
        var collected = _dataViews.Where(cell => elements.Any(e => ReferenceEquals(cell.Data, e))).ToArray();
        foreach (var cell in collected)
        {
            _dataViews.Remove(cell);
            _dataViewFactory!.Release(cell);
        }
        return collected;
    }

    public void ReleaseAll()
    {
        foreach (var cell in _dataViews)
            _dataViewFactory?.Release(cell);
        _dataViews.Clear();
    }
}
