using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>The view of one occupied grid cell; subclasses draw the element in <see cref="Set"/>.</summary>
public class GridElementView : RectGeomView
{
    private IGridElement? _GridElement;

    public IGridElement? GridElement
    {
        get => _GridElement;
        set
        {
            _GridElement = value;
            Set(value);
        }
    }

    public virtual void Set(IGridElement? gridElement)
    {
    }
}
