using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>The view of one occupied grid cell; subclasses draw the element in <see cref="Set"/>.</summary>
public class GridElementView : RectGeomView
{
    private IGridElement? m_GridElement;

    public IGridElement? GridElement
    {
        get => m_GridElement;
        set
        {
            m_GridElement = value;
            Set(value);
        }
    }

    public virtual void Set(IGridElement? gridElement)
    {
    }
}
