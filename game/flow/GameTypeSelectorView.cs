/*
 * Builds the group tiles once and keeps track of which button is chosen. DoInit binds the table to
 * _groupActionList and has to come before UpdateTheme, whose first call loads the logos, fills the
 * list and reports back through _onBuilt. A click arrives in GroupButtonViewOnClicked, which
 * records the choice and raises SelectorClicked for group tiles. When the table changes,
 * FixedTableView_Updated uses the recorded list index to decide whether the chosen tile is marked
 * again.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Assets;
using Platform.SceneGraph;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// The main menu's group selector: one logo tile per group in a paged table, plus the random-group and
/// mixed-set buttons. A choice is reported through <see cref="SelectorClicked"/>.
/// </summary>
public class GameTypeSelectorView : RectGeomView
{
    public const string LogosAtlas = "Logos";
    public const string LogosLabel = "MainLogo";
    public const int RandomId = 333;
    public const int MixId = 334;

    public delegate void GroupViewAction(GameTypeSelectorView gameTypeSelectorView, GroupDataView groupDataView);

    /// <summary>The selector's init data: the resource manager.</summary>
    public class Data : Brem.BremLib.Data
    {
        public Data(ResourceManager resourceManager)
        {
            ResourceManager = resourceManager;
        }

        public ResourceManager ResourceManager { get; }

        public override bool IsEqual(Brem.BremLib.Data? data) => false;
    }

    [SceneField] private GroupButtonView _groupButtonView = null!;
    [SceneField(Optional = true)] private ButtonView? _rndButtonView;
    [SceneField(Optional = true)] private ButtonView? _mixButtonView;
    [SceneField] private FixedTableView _fixedTableView = null!;

    /// <summary>
    /// The table's list index at the last choice; comparing it with the current one tells whether
    /// the table still shows the part that choice was made on.
    /// </summary>
    private int _selectedTableIndex;
    private bool _wasBuilt;
    private ViewHandler? _onBuilt;
    private Themes? _themes;
    /// <summary>
    /// True while the random or mixed button holds the choice, so table updates leave the marking
    /// alone.
    /// </summary>
    private bool _noGroupSelected;
    private GroupDataView? _activatedGroupDataView;
    private ResourceManager? _resourceManager;
    private readonly ActionList<Brem.BremLib.Data> _groupActionList = new();

    public event GroupViewAction? SelectorClicked;

    public int SelectedIndex { get; private set; }
    public FixedTableView FixedTableView => _fixedTableView;
    public GroupButtonView GroupButtonView => _groupButtonView;
    public ButtonView? RandomButton => _rndButtonView;
    public ButtonView? MixButton => _mixButtonView;
    public GroupDataView? ActivatedGroupDataView => _activatedGroupDataView;
    public bool WasBuilt => _wasBuilt;

    public int ButtonsAmount => _fixedTableView.ActiveElementsAmount;

    public ButtonView GetButton(int index) => CellAt(index).ButtonView;

    protected override void OnStart()
    {
        _groupButtonView.Activated += GroupButtonViewOnClicked;
        _fixedTableView.Updated += FixedTableView_Updated;
    }

    protected override void DoInit(Brem.BremLib.Data? data)
    {
        if (data is not Data selectorData)
            return;
        _resourceManager = selectorData.ResourceManager;
        _fixedTableView.Init(_groupActionList);
    }

    public void UpdateTheme(ViewHandler? onBuilt)
    {
        _onBuilt = onBuilt;
        if (!_wasBuilt)
        {
            // Set as building starts, so the tiles are added only once; later calls just report
            // back.
            _wasBuilt = true;
            RebuildView(GameLogicEnv.Themes ?? new Themes());
            return;
        }
        onBuilt?.Invoke(this);
    }

    /// <summary>
    /// The index counts the table's cells and has to name a group tile, or CellAt throws. The
    /// choice is recorded before the button is activated.
    /// </summary>
    public void SelectGame(int index)
    {
        SelectedIndex = index;
        _selectedTableIndex = _fixedTableView.CurrentListIndex;
        _groupButtonView.ActivateButton(GetButton(index));
    }

    public void RebuildView(Themes themes)
    {
        _themes = themes;
        if (_rndButtonView != null)
            Place(_rndButtonView, new Vector2(-471f, -175f));
        if (_mixButtonView != null)
            Place(_mixButtonView, new Vector2(318f, -175f));
        var handle = _resourceManager!.LoadSpriteAtlas(LogosAtlas, LogosLabel);
        // Both ways end in the same two calls: at once for a loaded atlas, otherwise when the load
        // finishes. A failed load only means tiles without sprites.
        if (handle.IsFinished)
        {
            AddLogos(!handle.Failed);
            CheckOnFinishLoading();
            return;
        }
        handle.Finished += h =>
        {
            // Without the logos the tiles are blank, but the menu still opens and plays.
            AddLogos(!h.Failed);
            CheckOnFinishLoading();
        };
    }

    private static void Place(ButtonView button, Vector2 centre)
    {
        button.LocalCenter = centre;
        button.Size = new Rect(150f, 150f);
        button.Show();
    }

    private void AddLogos(bool logosLoaded)
    {
        var list = _themes?.Data ?? new List<ThemeData>();
        for (var i = 0; i < list.Count; i++)
        {
            var group = new GroupData
            {
                Theme = list[i].Path,
                Id = i,
                Sprite = logosLoaded ? ResourceManager.GetSpriteInAtlas(LogosAtlas, list[i].Path, LogosLabel) : null,
            };
            // The group goes into the list first, because the table is bound to that list and is
            // asked for the group's cell right after. A group without a cell gets no button here.
            _groupActionList.Add(group);
            if (_fixedTableView.GetDataView(group) is GroupDataView cell)
                _groupButtonView.AddButton(cell.ButtonView);
        }
    }

    /// <summary>
    /// Calls _onBuilt last, since its receiver may select a tile at once and needs the buttons to
    /// be in the group by then.
    /// </summary>
    private void CheckOnFinishLoading()
    {
        if (_mixButtonView != null)
            _groupButtonView.AddButton(_mixButtonView);
        if (_rndButtonView != null)
            _groupButtonView.AddButton(_rndButtonView);
        _onBuilt?.Invoke(this);
    }

    private void GroupButtonViewOnClicked(GroupButtonView group, ButtonView button)
    {
        _noGroupSelected = ReferenceEquals(button, _rndButtonView) || ReferenceEquals(button, _mixButtonView);
        // Null for a button whose object carries no GroupDataView. The previous tile is still
        // deactivated, but SelectedIndex becomes -1 and SelectorClicked is not raised.
        var cell = button.Object.Get<GroupDataView>();
        _activatedGroupDataView?.Deactivate();
        cell?.Activate();
        _activatedGroupDataView = cell;
        SelectedIndex = cell != null ? _fixedTableView.GetIndex(cell) : -1;
        _selectedTableIndex = _fixedTableView.CurrentListIndex;
        if (cell != null)
            SelectorClicked?.Invoke(this, cell);
    }

    private void FixedTableView_Updated(FixedTableView table)
    {
        if (_noGroupSelected)
            return;
        // On the same list index the chosen tile is marked again, provided its cell is still in
        // use. On another one all buttons are deselected, since the cell at that index now stands
        // for a different group.
        if (table.CurrentListIndex == _selectedTableIndex)
        {
            if (SelectedIndex >= 0 && SelectedIndex < table.ActiveElementsAmount)
                SelectGame(SelectedIndex);
            return;
        }
        _groupButtonView.DeselectAllButtons();
    }

    private GroupDataView CellAt(int index) =>
        _fixedTableView[index] as GroupDataView
        ?? throw new InvalidOperationException($"Cell {index} of the group table is not a group tile.");
}
