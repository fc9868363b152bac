/*
 * Lets an ordered list of elements act as one element with a payload of its own. Only setting that
 * payload raises an event; adding or removing members is silent, and the group neither passes its
 * payload to members nor forwards their events.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

/// <summary>A field element that stands for an ordered group of member elements.</summary>
public class GroupFieldElement : IFieldElement
{
    public delegate void Action(GroupFieldElement group);

    private readonly List<IFieldElement> m_FieldElements = new();
    private Data? m_ElementData;

    public GroupFieldElement(Data? data)
    {
        ElementData = data;
    }

    public GroupFieldElement(IFieldElement[] fieldElements, Data? data)
    {
        m_FieldElements.AddRange(fieldElements);
        ElementData = data;
    }

    public event Action? ElementDataSet;

    /// <summary>
    /// The live list behind a read-only type, so later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<IFieldElement> FieldElements => m_FieldElements;

    /// <summary>Every set is reported, an equal payload included.</summary>
    public Data? ElementData
    {
        get => m_ElementData;
        set
        {
            m_ElementData = value;
            ElementDataSet?.Invoke(this);
        }
    }

    public void AddElement(IFieldElement fieldElement) => m_FieldElements.Add(fieldElement);

    /// <summary>
    /// Takes out the first equal member; if there is none, nothing happens.
    /// </summary>
    public void RemoveElement(IFieldElement fieldElement) => m_FieldElements.Remove(fieldElement);

    public virtual MementoBase? GetMemento() => null;

    public virtual void SetMemento(MementoBase memento)
    {
    }
}
