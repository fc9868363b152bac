/*
 * Keeps an ordered member list beside a payload of its own; setting the payload raises an event,
 * while adding or removing members raises none.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

/// <summary>A field element that stands for an ordered group of member elements.</summary>
public class GroupFieldElement : IFieldElement
{
    public delegate void Action(GroupFieldElement group);

    private readonly List<IFieldElement> _FieldElements = new();
    private Data? _ElementData;

    public GroupFieldElement(Data? data)
    {
        ElementData = data;
    }

    public GroupFieldElement(IFieldElement[] fieldElements, Data? data)
    {
        // Copies the references, so later changes to the caller's array do not reach the group.
        _FieldElements.AddRange(fieldElements);
        ElementData = data;
    }

    public event Action? ElementDataSet;

    /// <summary>
    /// A live view, not a copy: adding a member during a foreach over it makes the walk throw.
    /// </summary>
    public IReadOnlyList<IFieldElement> FieldElements => _FieldElements;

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

    public void AddElement(IFieldElement fieldElement) => _FieldElements.Add(fieldElement);

    /// <summary>
    /// Drops only the first equal entry; an absent element is silently ignored.
    /// </summary>
    public void RemoveElement(IFieldElement fieldElement) => _FieldElements.Remove(fieldElement);

    public virtual MementoBase? GetMemento() => null;

    public virtual void SetMemento(MementoBase memento)
    {
    }
}
