/*
 * Covers Field, which maps elements to positions, and the two element types that carry a payload.
 * The field test follows one element through place, move and remove, with handlers that query the
 * field while the event is being raised. The element tests look at payload events and at the
 * member list of a group.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class FieldTests
{
    [Fact]
    public void Field_PlacesMovesAndRemovesWithOneEventEach()
    {
        var field = new Field(null);
        var element = new FieldElement(new IntData(1));
        var log = new List<string>();
        field.Placed += (f, e) => log.Add("placed " + f.Position(e).x);
        field.Moved += (f, e) => log.Add("moved " + f.Position(e).x);
        // Logs False because the element has already left the field when Removed is raised, so a
        // handler can no longer ask for its position.
        field.Removed += (f, e) => log.Add("removed " + f.IsContain(e));

        field.Place(element, new Vector2(1, 0));
        // A second Place is refused even at another position; Move is the way to relocate an
        // element.
        Assert.Equal("Element already placed", Assert.Throws<Exception>(() => field.Place(element, Vector2.zero)).Message);
        Assert.Equal(1, field.Amount);
        Assert.Same(element, field.FieldElements.Single());
        field.Move(element, new Vector2(2, 0));
        field.Remove(element);

        Assert.Equal(new[] { "placed 1", "moved 2", "removed False" }, log);
        Assert.Equal(0, field.Amount);
        Assert.Equal("Element does not exist", Assert.Throws<Exception>(() => field.Remove(element)).Message);
        Assert.Equal("Element does not exist", Assert.Throws<Exception>(() => field.Move(element, Vector2.zero)).Message);
        Assert.Throws<Exception>(() => field.Position(element));
    }

    [Fact]
    public void Elements_ReportEveryPayloadSet()
    {
        var payload = new IntData(1);
        var element = new FieldElement(payload);
        var group = new GroupFieldElement([element], payload);
        var sets = 0;
        element.ElementDataSet += _ => sets++;
        group.ElementDataSet += _ => sets++;

        // Assigning the very same payload still raises the event, as nothing filters out equal
        // values.
        element.ElementData = payload;
        group.ElementData = new IntData(1);

        Assert.Equal(2, sets);
        Assert.Null(element.GetMemento());
    }

    [Fact]
    public void Group_KeepsItsMembersInOrder()
    {
        var a = new FieldElement(null);
        var b = new FieldElement(null);
        var group = new GroupFieldElement([a], null);

        group.AddElement(b);
        // Duplicates are kept: the list goes from a,b to a,b,a. Removing a then takes the first
        // one and leaves b,a.
        group.AddElement(a);
        group.RemoveElement(a);
        // Removing an element that is not a member does nothing and does not throw.
        group.RemoveElement(new FieldElement(null));

        Assert.Equal(new IFieldElement[] { b, a }, group.FieldElements);
        Assert.Empty(new GroupFieldElement(new IntData(2)).FieldElements);
    }
}
