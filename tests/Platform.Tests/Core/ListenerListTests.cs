/*
 * Pins how ListenerList behaves when it is changed while raising, when a listener throws, and when
 * one delegate is added twice. A raise works on the listeners present at its start, so additions
 * and removals count from the next raise on. The first test lets listener a or b change the list
 * in raise 1 and reads the effect from what raise 2 logs.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public class ListenerListTests
{
    public enum Change { AddDuringRaise, RemoveLaterDuringRaise, RemoveAllDuringRaise, RemoveEarlierDuringRaise }

    /// <summary>What each of two raises calls, as "raise:listener" entries.</summary>
    [Theory]
    [InlineData(Change.AddDuringRaise, "1:a 1:b 2:a 2:b 2:c")]
    [InlineData(Change.RemoveLaterDuringRaise, "1:a 1:b 2:a")]
    [InlineData(Change.RemoveAllDuringRaise, "1:a 1:b")]
    [InlineData(Change.RemoveEarlierDuringRaise, "1:a 1:b 2:b")]
    public void A_raise_calls_the_listeners_present_when_it_began_in_the_order_added(Change change, string expected)
    {
        var list = new ListenerList();
        var calls = new List<string>();
        var raise = 0;
        Action? a = null, b = null;
        Action c = () => calls.Add($"{raise}:c");
        // Limits a's edit to its first call; otherwise AddDuringRaise would add c a second time in
        // raise 2.
        var changed = false;
        a = () =>
        {
            calls.Add($"{raise}:a");
            if (changed)
                return;
            changed = true;
            switch (change)
            {
                case Change.AddDuringRaise: list.Add(c); break;
                case Change.RemoveLaterDuringRaise: list.Remove(b!); break;
                case Change.RemoveAllDuringRaise: list.RemoveAll(); break;
            }
        };
        b = () =>
        {
            calls.Add($"{raise}:b");
            // Here b removes a after a has already run, so raise 1 logs both and raise 2 logs b
            // alone.
            if (change == Change.RemoveEarlierDuringRaise && raise == 1)
                list.Remove(a);
        };
        list.Add(a);
        list.Add(b);

        raise = 1;
        list.Raise();
        raise = 2;
        list.Raise();

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void With_a_fault_sink_a_throwing_listener_is_reported_and_the_later_ones_still_run()
    {
        var list = new ListenerList<int>();
        var seen = new List<string>();
        list.Add(v => throw new InvalidOperationException("first"));
        list.Add(v => seen.Add($"second {v}"));

        // The sink logs the exception's message, so "first" comes before "second 7"; without a
        // sink, as in Raise(8) below, the exception reaches the caller.
        list.Raise(7, e => seen.Add(e.Message));

        Assert.Equal(new[] { "first", "second 7" }, seen);
        Assert.Throws<InvalidOperationException>(() => list.Raise(8));
    }

    [Fact]
    public void Remove_takes_out_the_last_added_copy_only()
    {
        var list = new ListenerList();
        var n = 0;
        Action inc = () => n++;
        list.Add(inc);
        list.Add(inc);
        list.Remove(inc);
        list.Raise();
        Assert.Equal(1, n);
        Assert.Equal(1, list.Count);
    }
}
