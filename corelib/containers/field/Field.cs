/*
 * Maps each element object to a 2D position and reports placements, removals and moves. Positions
 * are free: nothing checks bounds or whether two elements share a spot. Place expects an absent
 * element, while Remove, Move and Position expect one already placed.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

/// <summary>Elements at free 2D positions, keyed by element object; each change raises one event after it.</summary>
public class Field
{
    public delegate void ElementAction(Field field, IFieldElement element);

    public Field(Data? data)
    {
        Data = data;
    }

    public event ElementAction? Placed;

    public event ElementAction? Removed;

    public event ElementAction? Moved;

    /// <summary>
    /// Keys are compared by reference, so equal but distinct elements are placed separately. A
    /// dictionary assigned here brings its own comparer and raises no event.
    /// </summary>
    public Dictionary<IFieldElement, Vector2> Elements { get; set; } = new(ReferenceEqualityComparer.Instance);

    public Data? Data { get; set; }

    /// <summary>The number of placed elements.</summary>
    public int Amount => Elements.Count;

    public ICollection<IFieldElement> FieldElements => Elements.Keys;

    public virtual MementoBase? GetMemento() => null;

    public virtual void SetMemento(MementoBase memento)
    {
    }

    public bool IsContain(IFieldElement fieldElement) => Elements.ContainsKey(fieldElement);

    public void Place(IFieldElement fieldElement, Vector2 position)
    {
        Trace.Assert(!IsContain(fieldElement), "Element already placed");
        Elements.Add(fieldElement, position);
        Placed?.Invoke(this, fieldElement);
    }

    public void Remove(IFieldElement fieldElement)
    {
        Trace.Assert(IsContain(fieldElement), "Element does not exist");
        Elements.Remove(fieldElement);
        // The entry is already gone when handlers run, so they can no longer ask Position where
        // the element was.
        Removed?.Invoke(this, fieldElement);
    }

    public void Move(IFieldElement fieldElement, Vector2 newPosition)
    {
        Trace.Assert(IsContain(fieldElement), "Element does not exist");
        // The indexer adds a missing key rather than failing; without the assertion, moving an
        // unplaced element would place it and report a move.
        Elements[fieldElement] = newPosition;
        Moved?.Invoke(this, fieldElement);
    }

    public Vector2 Position(IFieldElement fieldElement)
    {
        Trace.Assert(IsContain(fieldElement));
        return Elements[fieldElement];
    }
}
