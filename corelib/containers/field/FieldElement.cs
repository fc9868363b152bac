/*
 * Holds one nullable payload and raises an event after storing it, so handlers already read the
 * new value; the memento pair does nothing unless a subclass overrides it.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

public class FieldElement : IFieldElement
{
    public delegate void Action(FieldElement element);

    private Data? _ElementData;

    public FieldElement(Data? data)
    {
        // No handler can be attached yet, so nobody hears of this first payload.
        ElementData = data;
    }

    public event Action? ElementDataSet;

    /// <summary>Every set is reported, an equal payload included.</summary>
    public Data? ElementData
    {
        get => _ElementData;
        set
        {
            _ElementData = value;
            ElementDataSet?.Invoke(this);
        }
    }

    public virtual MementoBase? GetMemento() => null;

    public virtual void SetMemento(MementoBase memento)
    {
    }
}
