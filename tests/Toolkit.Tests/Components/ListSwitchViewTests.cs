/*
 * Checks the pager that cuts a payload list into pages of ten and steps through them with four
 * buttons and a page number field. The constructor builds and binds the controls, subscribes a
 * change counter and starts the scene; a test then calls Init with a list and works the controls
 * through the UI driver. CurrentListIndex counts from zero while the field shows the page from
 * one, and both are checked together with the buttons' enabled state.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Core;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public class ListSwitchViewTests
{
    private readonly UiKit _Ui = new();
    private readonly ListSwitchView _Pager;
    private readonly ButtonView _Next;
    private readonly ButtonView _Prev;
    private readonly ButtonView _ToEnd;
    private readonly ButtonView _ToStart;
    private readonly InputTextView _Field;
    /// <summary>
    /// Counts from before Init, and Init raises the event too, so tests interested in later changes
    /// reset it first.
    /// </summary>
    private int _Changes;

    public ListSwitchViewTests()
    {
        _Pager = SceneKit.UiView<ListSwitchView>(_Ui.Scene, "pager", _Ui.Canvas, Vector2.Zero, new Vector2(800, 100));
        _Prev = _Ui.Button<ButtonView>("prev", new Vector2(-300, 0), Rgba.White, parent: _Pager.Object);
        _Next = _Ui.Button<ButtonView>("next", new Vector2(300, 0), Rgba.White, parent: _Pager.Object);
        _ToStart = _Ui.Button<ButtonView>("start", new Vector2(-200, 0), Rgba.White, parent: _Pager.Object);
        _ToEnd = _Ui.Button<ButtonView>("end", new Vector2(200, 0), Rgba.White, parent: _Pager.Object);
        var field = _Ui.Rect("page", Vector2.Zero, new Vector2(150, 60), _Pager.Object);
        field.Add<UiImage>();
        field.Add<UiTextField>();
        _Field = field.Add<InputTextView>();
        Bind(_Pager, ("_nextButton", _Next), ("_prevButton", _Prev), ("_toEndButton", _ToEnd), ("_toStartButton", _ToStart),
            ("_listsAmountTextView", _Field));
        _Pager.ActiveListChanged += _ => _Changes++;
        _Ui.Start();
    }

    /// <summary>
    /// Values equal their positions, so a page's content tells where it was cut: the third page of
    /// 25 holds 20 to 24.
    /// </summary>
    private static ActionList<Data> Numbers(int count) => List(Ints(Enumerable.Range(0, count).ToArray()));

    /// <summary>
    /// One letter for each enabled button, in the order previous, start, next, end, with a dash for
    /// a disabled one. "--NE" is the first of several pages and "PS--" the last.
    /// </summary>
    private string Buttons() => $"{(_Prev.Interactable ? "P" : "-")}{(_ToStart.Interactable ? "S" : "-")}{(_Next.Interactable ? "N" : "-")}{(_ToEnd.Interactable ? "E" : "-")}";

    private void Type(string text)
    {
        // Emptied first, so the typed text does not join the page number already there. The click
        // gives the field focus and Enter commits the entry.
        _Field.SetText("");
        _Ui.Driver.Click(_Field);
        _Ui.Driver.Type(text);
        _Ui.Driver.Key(Platform.Input.Key.Enter);
    }

    [Fact]
    public void Twenty_five_elements_make_three_pages_and_the_buttons_step_through_them()
    {
        _Pager.Init(Numbers(25));
        Assert.Equal(3, _Pager.ListsAmount);
        Assert.Equal("--NE", Buttons());
        Assert.Equal("1", _Field.Str);
        Assert.Equal(10, _Pager.List!.Count);

        _Ui.Driver.Click(_Next);
        Assert.Equal(1, _Pager.CurrentListIndex);
        Assert.Equal("PSNE", Buttons());
        _Ui.Driver.Click(_ToEnd);
        Assert.Equal(2, _Pager.CurrentListIndex);
        Assert.Equal([20, 21, 22, 23, 24], _Pager.List!.Select(d => ((IntData)d).Value));
        Assert.Equal("PS--", Buttons());
        Assert.Equal("3", _Field.Str);
        _Ui.Driver.Click(_ToStart);
        Assert.Equal(0, _Pager.CurrentListIndex);
        // Three clicks and the change raised by Init.
        Assert.Equal(4, _Changes);
    }

    [Theory]
    [InlineData("abc", 0)]
    [InlineData("-3", 0)]
    [InlineData("9", 2)]
    [InlineData("2", 1)]
    [InlineData("0", 0)]
    public void The_page_field_takes_a_one_based_number_and_falls_back_to_the_ends(string typed, int index)
    {
        _Pager.Init(Numbers(25));

        Type(typed);

        Assert.Equal(index, _Pager.CurrentListIndex);
        // The field is rewritten with the page really shown, so "abc" turns into "1".
        Assert.Equal((index + 1).ToString(), _Field.Str);
    }

    [Fact]
    public void Adding_to_a_full_page_moves_on_and_clearing_keeps_the_page()
    {
        var list = Numbers(10);
        _Pager.Init(list);
        _Changes = 0;

        // The eleventh element does not fit on the only page, which makes a second page, and the
        // pager goes to it with a single change event.
        list.Add(new IntData(10));
        Assert.Equal(1, _Pager.CurrentListIndex);
        Assert.Equal(1, _Changes);

        list.Clear();
        // After clearing, the index stays at 1 although there are no pages left, so
        // CurrentListIndex can be beyond ListsAmount and must not be used as an index unchecked.
        Assert.Equal(1, _Pager.CurrentListIndex);
        Assert.Equal("PS--", Buttons());
        Assert.Equal(0, _Pager.ListsAmount);
    }

    [Fact]
    public void A_new_list_replaces_the_old_one_which_no_longer_moves_the_pager()
    {
        var old = Numbers(25);
        _Pager.Init(old);
        // Leaves the first page, so the return to index 0 below is the work of Init.
        _Ui.Driver.Click(_Next);

        var current = Numbers(3);
        _Pager.Init(current);
        Assert.Equal(0, _Pager.CurrentListIndex);
        // Growing and then clearing the old list would move the page or change the buttons if the
        // pager still listened to it.
        old.AddRange(Ints(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12));
        old.Clear();

        Assert.Equal(0, _Pager.CurrentListIndex);
        Assert.Equal(3, _Pager.List!.Count);
        Assert.Equal(1, _Pager.ListsAmount);
        // With a single page there is nowhere to go, so all four are disabled.
        Assert.Equal("----", Buttons());
    }

    [Fact]
    public void The_pager_needs_a_list()
    {
        // ThrowsAny accepts any exception type, so only the refusal of null is fixed, not its
        // kind.
        Assert.ThrowsAny<Exception>(() => _Pager.Init(null!));
    }
}
