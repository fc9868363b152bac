/*
 * Pages through a list by moving a fixed-size window over it: Init creates an observer for the
 * list, and ShowWindow gives that observer its start and length. CurrentListIndex is the
 * zero-based page that the buttons, the page field and the list handlers work from. Clicks and
 * typed numbers go through ShowPage to SetActiveList, which moves the window, refreshes the
 * buttons and raises ActiveListChanged. Changes to the list itself arrive in the ActionListOn
 * handlers, which step the page forward or only refresh the buttons.
 */
using System.Globalization;
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// A pager: shows one page of a list at a time through an observer window, with next, previous, first-page
/// and last-page buttons and a field for the 1-based page number.
/// </summary>
public class ListSwitchView : RectGeomView
{
    public delegate void Action(ListSwitchView listSwitchView);

    [SceneField]
    private ButtonView? _nextButton = null;

    [SceneField]
    private ButtonView? _prevButton = null;

    [SceneField]
    private ButtonView? _toEndButton = null;

    [SceneField]
    private ButtonView? _toStartButton = null;

    [SceneField]
    private InputTextView? _listsAmountTextView = null;

    [SceneField]
    private int _elementsPerList = 10;

    private ActionList<Data>? _actionList;
    private ActionListObserver<Data>? _observerListObserver;
    /// <summary>
    /// Guards the button and page field subscriptions, which are made once and survive rebinding;
    /// only the list's handlers and the observer are swapped.
    /// </summary>
    private bool _inited;

    public event Action? ActiveListChanged;

    /// <summary>
    /// Assigning this only stores the number; the window, field and buttons follow when ShowPage is
    /// used.
    /// </summary>
    public int CurrentListIndex { get; set; }

    /// <summary>The elements of the page shown.</summary>
    public ActionList<Data>? List => _observerListObserver?.List;

    public int ListsAmount
    {
        get
        {
            // Rounds up: 25 elements at 10 per page give 34 / 10 = 3 pages, and an empty list
            // gives 9 / 10 = 0.
            int n = _actionList?.Count ?? 0;
            return (n + PageSize - 1) / PageSize;
        }
    }

    // A page holds at least one element, so a page size left at 0 in the scene cannot divide by zero.
    private int PageSize => Math.Max(1, _elementsPerList);

    /// <summary>
    /// Zero-based: at 10 per page, 25 elements give 24 / 10 = 2 and 20 elements give 19 / 10 = 1,
    /// so a full last page is not followed by an empty one.
    /// </summary>
    private int LastListIndex => ((_actionList?.Count ?? 0) - 1) / PageSize;

    /// <summary>
    /// Binding the list already bound returns early and keeps the current page; another list starts
    /// at the first page.
    /// </summary>
    public void Init(ActionList<Data> actionList)
    {
        Trace.Assert(actionList != null, "The pager needs a list");
        if (ReferenceEquals(actionList, _actionList))
            return;
        if (_actionList != null)
            Unhook(_actionList);
        // The replaced observer stops following its list; the list would otherwise keep it and feed it for ever.
        _observerListObserver?.Detach();
        _actionList = actionList;
        CurrentListIndex = 0;
        _observerListObserver = new ActionListObserver<Data>(actionList!);
        Button(_nextButton, nameof(_nextButton)).Interactable = false;
        Button(_prevButton, nameof(_prevButton)).Interactable = false;
        Unhook(actionList!);
        actionList!.ElementsAdded += ActionListOnElementsAdded;
        actionList.ElementsRemoved += ActionListOnElementsRemoved;
        actionList.ElementsUpdated += ActionListOnElementsUpdated;
        actionList.Cleared += ActionListOnCleared;
        // Raises ActiveListChanged during Init, on each binding of a different list.
        SetActiveList(0);
        if (_inited)
            return;
        _inited = true;
        Button(_nextButton, nameof(_nextButton)).Clicked += NextButtonOnClicked;
        Button(_prevButton, nameof(_prevButton)).Clicked += PrevButtonOnClicked;
        Button(_toEndButton, nameof(_toEndButton)).Clicked += ToEndButtonOnClicked;
        Button(_toStartButton, nameof(_toStartButton)).Clicked += ToStartButtonOnClicked;
        PageField.EditEnded += PageFieldOnEditEnded;
    }

    private InputTextView PageField => _listsAmountTextView ?? throw new InvalidOperationException($"ListSwitchView '{GameObject.Name}' has no _listsAmountTextView set.");

    private ButtonView Button(ButtonView? button, string field) =>
        button ?? throw new InvalidOperationException($"ListSwitchView '{GameObject.Name}' has no {field} set.");

    private void SetActiveList(int listIndex)
    {
        ShowWindow(listIndex);
        RefreshButtons();
        ActiveListChanged?.Invoke(this);
    }

    /// <summary>
    /// Page index 2 at 10 per page starts the window at element 20. The field text comes from
    /// CurrentListIndex rather than the argument, so callers store the new index first.
    /// </summary>
    private void ShowWindow(int listIndex)
    {
        _observerListObserver!.SetObserver(listIndex * PageSize, PageSize);
        PageField.SetText((CurrentListIndex + 1).ToString(CultureInfo.InvariantCulture));
    }

    private void ShowPage(int index)
    {
        CurrentListIndex = index;
        SetActiveList(index);
    }

    /// <summary>
    /// Compares the current page with both ends; on an empty list at page 0 all four buttons are
    /// off.
    /// </summary>
    private void RefreshButtons()
    {
        bool more = CurrentListIndex < LastListIndex;
        bool back = CurrentListIndex > 0;
        Button(_nextButton, nameof(_nextButton)).Interactable = more;
        Button(_toEndButton, nameof(_toEndButton)).Interactable = more;
        Button(_prevButton, nameof(_prevButton)).Interactable = back;
        Button(_toStartButton, nameof(_toStartButton)).Interactable = back;
    }

    private void NextButtonOnClicked(ButtonView buttonView) => ShowPage(CurrentListIndex + 1);

    private void PrevButtonOnClicked(ButtonView buttonView)
    {
        if (CurrentListIndex != 0)
            ShowPage(CurrentListIndex - 1);
    }

    private void ToStartButtonOnClicked(ButtonView buttonView) => ShowPage(0);

    private void ToEndButtonOnClicked(ButtonView buttonView) => ShowPage(LastListIndex);

    private void PageFieldOnEditEnded(InputTextView inputTextView)
    {
        // Text that is no number, or a negative one, becomes 0 and leads to the first page. A
        // number past the end is capped: 7 with three pages becomes 3, which is index 2. ShowPage
        // then rewrites the field with the page reached.
        if (!int.TryParse(inputTextView.Str, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) || number < 0)
            number = 0;
        number = Math.Min(number, ListsAmount);
        ShowPage(Math.Max(number - 1, 0));
    }

    private void Unhook(ActionList<Data> list)
    {
        list.ElementsAdded -= ActionListOnElementsAdded;
        list.ElementsRemoved -= ActionListOnElementsRemoved;
        list.ElementsUpdated -= ActionListOnElementsUpdated;
        list.Cleared -= ActionListOnCleared;
    }

    private void ActionListOnElementsAdded(ActionList<Data> list, Data[] elements)
    {
        // When a later page exists, an addition advances by one page however many elements came:
        // growing from 10 to 35 elements on page index 0, at 10 per page, moves to index 1
        // although the last index is 3.
        if (CurrentListIndex < LastListIndex)
        {
            CurrentListIndex++;
            SetActiveList(CurrentListIndex);
        }
        RefreshButtons();
    }

    private void ActionListOnElementsUpdated(ActionList<Data> list, Data[] removedElements, Data[] addedElements)
    {
        if (CurrentListIndex < LastListIndex)
        {
            CurrentListIndex++;
            // Calls ShowWindow rather than SetActiveList, so an update can step the page without
            // raising ActiveListChanged; the buttons are refreshed below.
            ShowWindow(CurrentListIndex);
        }
        RefreshButtons();
    }

    private void ActionListOnElementsRemoved(ActionList<Data> list, Data[] elements) => RefreshButtons();

    private void ActionListOnCleared(ActionList<Data> list) => RefreshButtons();
}
