/*
 * Tests ActionListObserver, which exposes a window, given by start index and length, onto a source
 * ActionList. The tests change _source and read the result through Window, while _events records
 * what the observer's own list announces. Events are subscribed in the constructor, so a test that
 * checks them clears the log after its setup.
 */
using Brem.BremLib;

namespace Corelib.Tests.Containers;

public class ActionListObserverTests
{
    private readonly ActionList<string> _source = new();
    private readonly ActionListObserver<string> _observer;
    private readonly List<string> _events = new();

    public ActionListObserverTests()
    {
        _observer = new ActionListObserver<string>(_source);
        _observer.List.Cleared += _ => _events.Add("cleared");
        _observer.List.ElementsAdded += (_, e) => _events.Add("added " + string.Join(",", e));
    }

    private string[] Window() => Enumerable.Range(0, _observer.Count).Select(i => _observer[i]).ToArray();

    [Fact]
    public void WindowFollowsRemovalsButNotAppendsBeyondIt()
    {
        _source.AddRange(new[] { "A", "B", "C", "D" });
        _observer.SetObserver(1, 2);
        Assert.Equal(new[] { "B", "C" }, Window());

        _events.Clear();
        // The source becomes A,C,D, so start 1 and length 2 now cover C,D. The window is rebuilt:
        // one clear, then one added event per element.
        _source.Remove("B");
        Assert.Equal(new[] { "C", "D" }, Window());
        Assert.Equal(new[] { "cleared", "added C", "added D" }, _events);

        // E lands at index 3, past the window's last index of 2.
        _source.Add("E");
        Assert.Equal(new[] { "C", "D" }, Window());
    }

    [Fact]
    public void WindowReachingTheEndTakesAppendedElements()
    {
        _source.AddRange(new[] { "A", "B" });
        // The window may be longer than the source. Its length of 3 is kept, so of the later C and
        // D only C still fits.
        _observer.SetObserver(0, 3);
        Assert.Equal(new[] { "A", "B" }, Window());
        _source.AddRange(new[] { "C", "D" });
        Assert.Equal(new[] { "A", "B", "C" }, Window());
    }

    [Fact]
    public void UpdatesRebuildAndClearEmpties()
    {
        _source.AddRange(new[] { "A", "B", "C" });
        _observer.SetObserver(0, 2);
        // The update drops A and appends Z, giving B,C,Z. The window follows positions, not
        // elements, so it now shows B,C.
        _source.UpdateElements(new[] { "A" }, new[] { "Z" });
        Assert.Equal(new[] { "B", "C" }, Window());
        _source.Clear();
        Assert.Equal(0, _observer.Count);
    }

    [Fact]
    public void AssertionsWithoutMessages()
    {
        Assert.Throws<Exception>(() => new ActionListObserver<string>(null!));
        Assert.Throws<Exception>(() => _observer.SetObserver(-1, 1));
        Assert.Throws<Exception>(() => _observer.SetObserver(0, -1));
    }

    [Fact]
    public void A_detached_observer_no_longer_follows_its_source()
    {
        _source.AddRange(new[] { "A", "B" });
        _observer.SetObserver(0, 5);

        _observer.Detach();
        _source.Add("C");
        // Detaching freezes the window's contents: neither the append nor the clear of the source
        // reaches it.
        _source.Clear();

        Assert.Equal(new[] { "A", "B" }, Window());
    }
}
