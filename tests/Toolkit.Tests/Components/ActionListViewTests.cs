/*
 * Drives an ActionListView on a headless driver and checks which items stand in its five places,
 * which still wait, and which states it passes through. A test changes the bound ActionList, which
 * can move the view to a new state inside that very call, and then runs frames until the view is
 * Idle again. Places and Waiting turn the view's contents into short strings to compare. The test
 * framework builds a new instance for each test, so the scene, view, list and recorded states
 * start fresh.
 */
using Brem.BremLib;
using Brem.SceneBremLib.Components;
using Platform.Backends.Headless;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class ActionListViewTests
{
    private static readonly Vector2 Start = new(-800, 0);
    private static readonly Vector2 Finish = new(800, 300);

    private readonly UiKit _Ui = new();
    private readonly ActionListView _View;
    private readonly ActionList<Data> m_List = new();
    private readonly List<ActionListView.State> _States = new();
    /// <summary>
    /// An item's value equals its index, so the digits in the expected strings can be read as
    /// indexes into this array.
    /// </summary>
    private readonly IntData[] _Items = Ints(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);

    public ActionListViewTests()
    {
        _View = SceneKit.UiView<ActionListView>(_Ui.Scene, "list", _Ui.Canvas, Vector2.Zero, new Vector2(600, 200));
        var positions = Enumerable.Range(0, 5).Select(k => new Vector2(k * 100, 0)).ToArray();
        // The places lie 100 apart from x = 0 to 400, while the start and finish points lie well
        // outside them. A cell's position therefore tells whether it is entering, in place or
        // gone.
        Bind(_View, ("_elementPositions", positions), ("_startPosition", Start), ("_finishPosition", Finish),
            ("_dataViewInst", TextCell(_Ui, new Vector2(80, 80))));
        _View.StateChanged += v => _States.Add(v.CurrentState);
        _Ui.Start();
        _View.Init(m_List, null, null);
    }

    private HeadlessDriver Driver => _Ui.Driver;

    /// <summary>What each place shows, place 0 first; "-" for an empty place.</summary>
    private string Places()
    {
        var places = _View.VisibleElements!;
        return string.Join(",", Enumerable.Range(0, places.Length).Select(i => places[i] is { } v ? ValueOf(v).ToString() : "-"));
    }

    /// <summary>
    /// Items are listed in the order they arrived, so the first one is the next to enter.
    /// </summary>
    private string Waiting() => string.Join(",", _View.DataInAddingPool.Select(d => ((IntData)d).Value));

    private void UntilIdle() => Driver.RunUntil(() => _View.CurrentState == ActionListView.State.Idle, 600, "the list view's return to Idle");

    /// <summary>Adds the items one by one while the view is idle and waits until it is idle again.</summary>
    private void AddSettled(int count)
    {
        // No frame runs between the additions, so the first one starts an entry and the others
        // wait their turn. With a count of 7, places 0 to 4 end up showing 4,3,2,1,0 while 5 and 6
        // stay waiting.
        for (int i = 0; i < count; i++)
            m_List.Add(_Items[i]);
        UntilIdle();
    }

    [Fact]
    public void Ten_additions_fill_the_five_places_newest_first_and_queue_the_rest()
    {
        m_List.Add(_Items[0]);
        Assert.Equal(ActionListView.State.Add, _View.CurrentState);
        for (int i = 1; i < 10; i++)
            m_List.Add(_Items[i]);
        // Item 0 is already on its way in, so it no longer counts as waiting.
        Assert.Equal("1,2,3,4,5,6,7,8,9", Waiting());

        UntilIdle();

        Assert.Equal("4,3,2,1,0", Places());
        Assert.Equal("5,6,7,8,9", Waiting());
        Assert.Empty(_View.DataInRemovingPool);
        Assert.Equal(0, _View.VisibleElements!.FreePlaces);
        // Only shown cells are visible; the pool hides what it holds.
        Assert.Equal(5, _Ui.Scene.Components.OfType<Brem.SceneBremLib.TextDataView>().Count(c => c.Object.ActiveInTree));
    }

    [Fact]
    public void A_removal_refills_one_place_closes_the_gaps_and_check_brings_in_the_next()
    {
        AddSettled(7);
        Assert.Equal("4,3,2,1,0", Places());
        Assert.Equal("5,6", Waiting());

        m_List.RemoveRange([_Items[2], _Items[3], _Items[1]]);
        Assert.Equal(ActionListView.State.Remove, _View.CurrentState);
        // Taking out 3, 2 and 1 leaves 4 and 0. They close up and one waiting item, 5, enters in
        // front, all before any frame has run. Item 6 follows only after this removal, through
        // Check.
        Assert.Equal("5,4,0,-,-", Places());

        UntilIdle();
        Assert.Equal("6,5,4,0,-", Places());
        Assert.Equal(1, _View.VisibleElements!.FreePlaces);
        Assert.Equal("", Waiting());
        // Cells that flew out went back to the pool, hidden, at the finish point; 6 reused one of the three.
        var flown = _Ui.Scene.Components.OfType<Brem.SceneBremLib.TextDataView>().Where(c => !c.Object.Active && c.Object.Parent == _View.Object).ToList();
        Assert.Equal(2, flown.Count);
        // Five cells existed at first. Item 5 needed a sixth because the three removed cells were
        // still flying out, but 6 came later and could take one that had returned. Four of the six
        // are shown, which leaves the two hidden ones counted above.
        Assert.Equal(6, _Ui.Scene.Components.OfType<Brem.SceneBremLib.TextDataView>().Count(c => c.Object.Parent == _View.Object));
        Assert.All(flown, c => Assert.Equal(Finish, c.Center));
    }

    [Fact]
    public void A_removal_of_waiting_elements_only_passes_through_remove_and_check_inside_the_call()
    {
        AddSettled(7);
        _States.Clear();

        m_List.Remove(new IntData(6));

        // No frame has run since the call. Nothing shown has to fly out, so there is no motion to
        // wait for.
        Assert.Equal([ActionListView.State.Remove, ActionListView.State.Check, ActionListView.State.Idle], _States);
        Assert.Equal("4,3,2,1,0", Places());
        Assert.Equal("5", Waiting());
    }

    [Fact]
    public void Removing_an_element_both_waiting_and_shown_drops_the_newest_waiting_copy()
    {
        AddSettled(5);
        var again = new IntData(2);
        var other = new IntData(7);
        m_List.Add(again);
        m_List.Add(other);
        m_List.Add(new IntData(2));
        Assert.Equal("2,7,2", Waiting());

        m_List.Remove(new IntData(2));

        Assert.Equal("2,7", Waiting());
        // Both waiting copies equal 2, so the string alone can't tell which one went. The identity
        // check proves that the older copy kept its turn.
        Assert.Same(again, _View.DataInAddingPool[0]);
        Assert.Equal("4,3,2,1,0", Places());
    }

    [Fact]
    public void A_value_named_twice_removes_two_shown_equal_elements()
    {
        m_List.Add(new IntData(3));
        m_List.Add(new IntData(3));
        m_List.Add(new IntData(1));
        UntilIdle();
        Assert.Equal("1,3,3,-,-", Places());

        // Each mention accounts for one element, so the value has to be named twice to remove
        // both.
        m_List.RemoveRange([new IntData(3), new IntData(3)]);
        UntilIdle();

        Assert.Equal("1,-,-,-,-", Places());
    }

    [Fact]
    public void A_removal_naming_an_unknown_element_fails_keeps_what_it_found_and_recovers()
    {
        AddSettled(3);

        // The exception comes out of the list's own call, because the view handles the change
        // inside it.
        var e = Assert.Throws<KeyNotFoundException>(() => m_List.RemoveRange([_Items[1], new IntData(99)]));

        Assert.Equal("Deleted data was not found", e.Message);
        Assert.Equal(ActionListView.State.Remove, _View.CurrentState);
        // The found element is flying out; the gap is not closed for this removal.
        Assert.Equal("2,-,0,-,-", Places());
        UntilIdle();
        Assert.Equal("2,-,0,-,-", Places());

        m_List.Add(_Items[7]);
        UntilIdle();
        // The new item enters at place 0 and everything else moves on by one place, the old gap
        // included: 2,-,0 becomes 7,2,-,0.
        Assert.Equal("7,2,-,0,-", Places());
    }

    [Fact]
    public void A_failed_removal_that_found_nothing_still_returns_to_idle()
    {
        AddSettled(2);

        Assert.Throws<KeyNotFoundException>(() => m_List.Remove(new IntData(99)));
        // The failed call leaves the view in Remove, and it takes a frame to get back to Idle.
        Assert.Equal(ActionListView.State.Remove, _View.CurrentState);

        Driver.Frame();
        Assert.Equal(ActionListView.State.Idle, _View.CurrentState);
        Assert.Equal("1,0,-,-,-", Places());
    }

    [Fact]
    public void The_view_behaviour_fades_cells_in_on_the_way_into_the_list()
    {
        var list = new ActionList<Data>();
        // Binding a new list here replaces the one from the constructor, so this test must change
        // its own list and not m_List.
        _View.Init(list, null, new ViewBehaviour());
        list.Add(_Items[0]);
        var image = _View.VisibleElements![0]!.Object.Get<Brem.SceneBremLib.ImageGeomView>()!;

        Driver.Frames(10);
        Assert.InRange(image.Alpha, 0.1f, 0.9f);
        UntilIdle();
        Assert.Equal(1f, image.Alpha, 4);

        list.Remove(_Items[0]);
        Driver.Frames(10);
        Assert.InRange(image.Alpha, 0.1f, 0.9f);
    }

    [Fact]
    public void Clearing_the_list_drops_the_queued_commands_and_removes_everything_shown_in_one_removal()
    {
        AddSettled(7);
        m_List.Add(_Items[8]);
        m_List.Remove(_Items[4]);
        Assert.Equal(ActionListView.State.Remove, _View.CurrentState);
        m_List.Remove(_Items[3]);
        // The removal of 4 is still running, so the removal of 3 is queued behind it.
        Assert.Single(_View.DataInRemovingPool);

        m_List.Clear();

        Assert.Empty(_View.DataInAddingPool);
        // The count is still one, but the entry now stands for the clearing: it replaced the
        // queued removal of 3, and running it empties all the places.
        Assert.Single(_View.DataInRemovingPool);
        UntilIdle();
        Assert.Equal("-,-,-,-,-", Places());
        Assert.Empty(_View.DataInRemovingPool);
    }

    [Fact]
    public void An_update_with_nothing_removed_still_refills_a_free_place_from_the_waiting_elements()
    {
        m_List.Add(_Items[0]);
        // Item 0 is still entering, so the update has to wait: its new item goes to the waiting
        // ones and its empty removal is queued.
        m_List.UpdateElements([], [_Items[1]]);
        Assert.Equal("1", Waiting());
        _States.Clear();

        UntilIdle();

        Assert.Equal("1,0,-,-,-", Places());
        Assert.Equal(ActionListView.State.Check, _States[0]);
        // After the entry ends, Check is followed by Remove even though the removal names nothing,
        // and item 1 comes in.
        Assert.Equal(ActionListView.State.Remove, _States[1]);
    }

    [Fact]
    public void A_new_view_is_in_place_before_add_is_reported_and_trails_its_motion_by_one_frame()
    {
        Brem.SceneBremLib.DataView? atAdd = null;
        _View.StateChanged += v =>
        {
            if (v.CurrentState == ActionListView.State.Add)
                atAdd = v.VisibleElements![0];
        };

        m_List.Add(_Items[0]);

        Assert.NotNull(atAdd);
        Assert.Same(_Items[0], atAdd!.Data);
        Assert.Equal(Start, atAdd.Center);
        Driver.Frame();
        // The first frame leaves the cell at the start point and only the second moves it, so code
        // that reads the position after one frame still sees the start.
        Assert.Equal(Start, atAdd.Center);
        Driver.Frame();
        Assert.True(atAdd.Center.X > Start.X);
        UntilIdle();
        Assert.Equal(Vector2.Zero, atAdd.Center);
    }

    [Fact]
    public void Binding_the_same_list_again_does_nothing_and_a_new_list_replaces_the_old_one()
    {
        AddSettled(2);
        _States.Clear();
        _View.Init(m_List, null, null);
        Assert.Empty(_States);

        var other = List(Ints(40, 41));
        _View.Init(other, null, null);
        UntilIdle();
        // Binding another list empties the old one, so its items are lost to whoever still holds
        // it.
        Assert.Equal(0, m_List.Count);
        Assert.Equal("41,40,-,-,-", Places());

        // The old list no longer reaches the view.
        m_List.Add(_Items[5]);
        // These frames give a wrongly kept subscription time to show itself; checking straight
        // after the addition could miss it.
        Driver.Frames(60);
        Assert.Equal("41,40,-,-,-", Places());
    }

    [Fact]
    public void The_accelerated_behaviour_overshoots_by_25_and_settles_on_the_place()
    {
        var motion = new AccelMotionBehaviour().Get(ActionListView.MotionType.ToList, new Brem.BremLib.Vector2(0, 0), new Brem.BremLib.Vector2(100, 0))!;
        Assert.Equal(0.75f, motion.TotalTime, 4);
        motion.Update(0.5f);
        // On the way from 0 to 100 the motion is at 125 after 0.5 of its 0.75, and the remaining
        // 0.25 brings it back to 100.
        Assert.Equal(125f, motion.CurrentPosition.x, 2);
        motion.Update(0.25f);
        Assert.True(motion.IsFinished);
        Assert.Equal(100f, motion.CurrentPosition.x, 2);
        // A motion type outside the named ones yields null, not an exception.
        Assert.Null(new ActionListView.DefaultMotionBehaviour().Get((ActionListView.MotionType)7, default, default));
    }
}
