/*
 * Pins down which event each ActionList change raises, what it carries and when it fires. The
 * table in Changes drives one theory over the mutating calls, each run on a fresh local list,
 * while the other tests use _list, whose events the constructor records in _events. Several cases
 * show that an event reports what was asked for, not what actually changed.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class ActionListTests
{
    private readonly ActionList<string> _list = new();
    private readonly List<string> _events = new();

    public ActionListTests()
    {
        _list.Cleared += _ => _events.Add("cleared");
        _list.ElementsAdded += (_, e) => _events.Add("added " + string.Join(",", e));
        _list.ElementsRemoved += (_, e) => _events.Add("removed " + string.Join(",", e));
        _list.ElementsUpdated += (_, r, a) => _events.Add($"updated -{string.Join(",", r)} +{string.Join(",", a)}");
    }

    /// <summary>
    /// Each row gives the change, the starting elements, the one expected event and the final
    /// elements. Adding an empty range, removing a missing X and clearing an empty list still raise
    /// an event. In removeAtDuplicate, RemoveAt(2) on A,B,A leaves B,A: the first equal element
    /// goes. Update appends its new value, so A,B becomes B,C.
    /// </summary>
    public static TheoryData<string, string[], string, string[]> Changes => new()
    {
        { "add", new[] { "A" }, "added C", new[] { "A", "C" } },
        { "addRange", new[] { "A" }, "added B,C", new[] { "A", "B", "C" } },
        { "addEmpty", new[] { "A" }, "added ", new[] { "A" } },
        { "remove", new[] { "A", "B" }, "removed A", new[] { "B" } },
        { "removeMissing", new[] { "A", "B" }, "removed X", new[] { "A", "B" } },
        { "removeAtDuplicate", new[] { "A", "B", "A" }, "removed A", new[] { "B", "A" } },
        { "removeRange", new[] { "A", "B", "C" }, "removed C,X,A", new[] { "B" } },
        { "update", new[] { "A", "B" }, "updated -A +C", new[] { "B", "C" } },
        { "clear", new[] { "A", "B" }, "cleared", new string[0] },
        { "clearEmpty", new string[0], "cleared", new string[0] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeRaisesOneEventAfterItIsDone(string change, string[] start, string expectedEvent, string[] expected)
    {
        // Seeding goes through a second list and the copy constructor, so the list under test has
        // its elements before any handler is attached.
        var seeded = new ActionList<string>();
        seeded.AddRange(start);
        var list = new ActionList<string>(seeded);
        var events = new List<string>();
        // No real count is -1, so a handler that never ran cannot pass the last check.
        int countSeen = -1;
        list.Cleared += l => { countSeen = l.Count; events.Add("cleared"); };
        list.ElementsAdded += (l, e) => { countSeen = l.Count; events.Add("added " + string.Join(",", e)); };
        list.ElementsRemoved += (l, e) => { countSeen = l.Count; events.Add("removed " + string.Join(",", e)); };
        list.ElementsUpdated += (l, r, a) => { countSeen = l.Count; events.Add($"updated -{string.Join(",", r)} +{string.Join(",", a)}"); };

        switch (change)
        {
            case "add": list.Add("C"); break;
            case "addRange": list.AddRange(new[] { "B", "C" }); break;
            case "addEmpty": list.AddRange(new string[0]); break;
            case "remove": list.Remove("A"); break;
            case "removeMissing": list.Remove("X"); break;
            case "removeAtDuplicate": list.RemoveAt(2); break;
            case "removeRange": list.RemoveRange(new[] { "C", "X", "A" }); break;
            case "update": list.UpdateElements(new[] { "A" }, new[] { "C" }); break;
            case "clear": list.Clear(); break;
            case "clearEmpty": list.Clear(); break;
        }

        Assert.Equal(new[] { expectedEvent }, events);
        Assert.Equal(expected, list.Elements);
        // The count was taken inside the handler, which proves that the change was complete before
        // the event was raised.
        Assert.Equal(expected.Length, countSeen);
    }

    [Fact]
    public void AddRangeReportsTheSameArray()
    {
        string[]? reported = null;
        _list.ElementsAdded += (_, e) => reported = e;
        var items = new[] { "A", "B" };
        _list.AddRange(items);
        // Handlers receive the caller's own array, not a copy, so a change to it on either side is
        // visible to the other.
        Assert.Same(items, reported);
    }

    [Fact]
    public void CopyConstructorCopiesInOrderAndElementsViewIsLive()
    {
        _list.AddRange(new[] { "A", "B" });
        var copy = new ActionList<string>(_list);
        // The view is taken before C is added and still shows it, while the source of the copy
        // keeps its two elements.
        var view = copy.Elements;
        copy.Add("C");
        Assert.Equal(new[] { "A", "B", "C" }, view);
        Assert.Equal(2, _list.Count);
        Assert.True(copy.Contains("C"));
        Assert.Equal("B", copy[1]);
    }

    [Fact]
    public void OutOfRangeIndexFails()
    {
        _list.Add("A");
        Assert.Throws<ArgumentOutOfRangeException>(() => _list[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.RemoveAt(1));
        // The failed RemoveAt raised no event.
        Assert.Equal(new[] { "added A" }, _events);
    }

    [Fact]
    public void NestedChangesComeOutBeforeTheOuterCallReturnsAndLateHandlersWait()
    {
        bool nested = false;
        var late = new List<string>();
        _list.ElementsAdded += (l, e) =>
        {
            // The flag limits the nested change to the first addition; without it, adding B would
            // subscribe a second late handler.
            if (nested)
                return;
            nested = true;
            // Subscribed while the event is being raised, so it misses the addition of A and first
            // hears of B.
            l.ElementsAdded += (_, e2) => late.Add(string.Join(",", e2));
            l.Remove("A");
        };
        _list.Add("A");
        // The nested removal is already logged when Add returns, and it comes after the event that
        // caused it.
        Assert.Equal(new[] { "added A", "removed A" }, _events);
        Assert.Empty(late);
        _list.Add("B");
        Assert.Equal(new[] { "B" }, late);
    }

    [Fact]
    public void ChangingDuringAWalkFails()
    {
        _list.AddRange(new[] { "A", "B" });
        // Adding during enumeration makes the next step of the loop throw, as with the standard
        // List.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var s in _list)
                _list.Add(s);
        });
    }
}
