/*
 * Tests a ListSwitchView that splits a list into pages of ten and moves between them by four
 * buttons and a page field. The constructor builds and binds these controls, counts
 * ActiveListChanged in m_Changes and starts the scene; a test then hands over a list with Init.
 * Input goes through the UI driver, and results are read from the page index, the current page's
 * List, the field's text and the buttons' state. The last tests change or replace the list while
 * the pager shows it.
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
    private readonly UiKit m_Ui = new();
    private readonly ListSwitchView m_Pager;
    private readonly ButtonView m_Next;
    private readonly ButtonView m_Prev;
    private readonly ButtonView m_ToEnd;
    private readonly ButtonView m_ToStart;
    private readonly InputTextView m_Field;
    private int m_Changes;

    public ListSwitchViewTests()
    {
        m_Pager = SceneKit.UiView<ListSwitchView>(m_Ui.Scene, "pager", m_Ui.Canvas, Vector2.Zero, new Vector2(800, 100));
        m_Prev = m_Ui.Button<ButtonView>("prev", new Vector2(-300, 0), Rgba.White, parent: m_Pager.Object);
        m_Next = m_Ui.Button<ButtonView>("next", new Vector2(300, 0), Rgba.White, parent: m_Pager.Object);
        m_ToStart = m_Ui.Button<ButtonView>("start", new Vector2(-200, 0), Rgba.White, parent: m_Pager.Object);
        m_ToEnd = m_Ui.Button<ButtonView>("end", new Vector2(200, 0), Rgba.White, parent: m_Pager.Object);
        var field = m_Ui.Rect("page", Vector2.Zero, new Vector2(150, 60), m_Pager.Object);
        field.Add<UiImage>();
        field.Add<UiTextField>();
        m_Field = field.Add<InputTextView>();
        // Whatever the field's name suggests, the text it shows is the one-based number of the
        // current page.
        Bind(m_Pager, ("_nextButton", m_Next), ("_prevButton", m_Prev), ("_toEndButton", m_ToEnd), ("_toStartButton", m_ToStart),
            ("_listsAmountTextView", m_Field));
        m_Pager.ActiveListChanged += _ => m_Changes++;
        m_Ui.Start();
    }

    /// <summary>
    /// Values run from 0 and equal their position in the list, so a page's content reveals where it
    /// starts.
    /// </summary>
    private static ActionList<Data> Numbers(int count) => List(Ints(Enumerable.Range(0, count).ToArray()));

    /// <summary>
    /// Packs the four states into one string: P previous, S to start, N next, E to end, and a dash
    /// for a disabled button. "--NE" is the first of several pages.
    /// </summary>
    private string Buttons() => $"{(m_Prev.Interactable ? "P" : "-")}{(m_ToStart.Interactable ? "S" : "-")}{(m_Next.Interactable ? "N" : "-")}{(m_ToEnd.Interactable ? "E" : "-")}";

    private void Type(string text)
    {
        // Emptied first so the typed text isn't joined to the page number already there; the click
        // gives focus and Enter submits.
        m_Field.SetText("");
        m_Ui.Driver.Click(m_Field);
        m_Ui.Driver.Type(text);
        m_Ui.Driver.Key(Platform.Input.Key.Enter);
    }

    [Fact]
    public void Twenty_five_elements_make_three_pages_and_the_buttons_step_through_them()
    {
        m_Pager.Init(Numbers(25));
        Assert.Equal(3, m_Pager.ListsAmount);
        Assert.Equal("--NE", Buttons());
        Assert.Equal("1", m_Field.Str);
        Assert.Equal(10, m_Pager.List!.Count);

        m_Ui.Driver.Click(m_Next);
        Assert.Equal(1, m_Pager.CurrentListIndex);
        Assert.Equal("PSNE", Buttons());
        m_Ui.Driver.Click(m_ToEnd);
        Assert.Equal(2, m_Pager.CurrentListIndex);
        // The last page holds the remainder, 25 − 20 = 5 elements.
        Assert.Equal([20, 21, 22, 23, 24], m_Pager.List!.Select(d => ((IntData)d).Value));
        Assert.Equal("PS--", Buttons());
        Assert.Equal("3", m_Field.Str);
        m_Ui.Driver.Click(m_ToStart);
        Assert.Equal(0, m_Pager.CurrentListIndex);
        // Init raises the event once and the three clicks once each.
        Assert.Equal(4, m_Changes);
    }

    [Theory]
    [InlineData("abc", 0)]
    [InlineData("-3", 0)]
    [InlineData("9", 2)]
    [InlineData("2", 1)]
    [InlineData("0", 0)]
    public void The_page_field_takes_a_one_based_number_and_falls_back_to_the_ends(string typed, int index)
    {
        // With three pages, text that isn't a number, zero and negatives land on the first page,
        // and 9 lands on the last, index 2.
        m_Pager.Init(Numbers(25));

        Type(typed);

        Assert.Equal(index, m_Pager.CurrentListIndex);
        // The field is rewritten with the page really shown, so typing "9" leaves "3" in it.
        Assert.Equal((index + 1).ToString(), m_Field.Str);
    }

    [Fact]
    public void Adding_to_a_full_page_moves_on_and_clearing_keeps_the_page()
    {
        var list = Numbers(10);
        m_Pager.Init(list);
        // Drops the change counted during Init, so only the one caused by Add remains.
        m_Changes = 0;

        // Ten elements fill one page; the eleventh opens a second and the pager follows it there.
        list.Add(new IntData(10));
        Assert.Equal(1, m_Pager.CurrentListIndex);
        Assert.Equal(1, m_Changes);

        list.Clear();
        // The index stays at 1 though no pages are left, which is why the backward buttons remain
        // enabled.
        Assert.Equal(1, m_Pager.CurrentListIndex);
        Assert.Equal("PS--", Buttons());
        Assert.Equal(0, m_Pager.ListsAmount);
    }

    [Fact]
    public void A_new_list_replaces_the_old_one_which_no_longer_moves_the_pager()
    {
        var old = Numbers(25);
        m_Pager.Init(old);
        // Leaves the first page, so the index of 0 after the second Init shows a real reset.
        m_Ui.Driver.Click(m_Next);

        var current = Numbers(3);
        m_Pager.Init(current);
        Assert.Equal(0, m_Pager.CurrentListIndex);
        // Growing to 37 elements and then clearing would both show in the pager if it still
        // followed the old list.
        old.AddRange(Ints(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12));
        old.Clear();

        Assert.Equal(0, m_Pager.CurrentListIndex);
        Assert.Equal(3, m_Pager.List!.Count);
        Assert.Equal(1, m_Pager.ListsAmount);
        Assert.Equal("----", Buttons());
    }

    [Fact]
    public void The_pager_needs_a_list()
    {
        Assert.ThrowsAny<Exception>(() => m_Pager.Init(null!));
    }
}
