/*
 * Keeps three things in step: the row payloads of the opened node, the table's cells made from
 * them, and the group of clickable areas inside the cells. Open fills the payload list and
 * rebuilds the group; later tree events add or remove single payloads, and the table's events
 * carry the change on to the group. A click travels back from area to cell to node, and then
 * opens, selects or deselects. Init supplies the tree, which SetData, Open and the folder lookups
 * need.
 */
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Browses a data tree one level at a time: the children of the opened node, folders first and then by
/// caption, with a ".." row to step up unless the node is the tree's root or the set root. A left press on a
/// folder opens it, on a leaf selects it; rows follow the tree's changes under the opened node. Every step
/// looks one level up or down, so a very deep tree costs nothing more than a shallow one.
/// </summary>
public partial class TreeTableView : RectGeomView
{
    public delegate void Action(TreeTableView treeTableView);

    public delegate void NodeClickAction(TreeTableView treeTableView, INode node, UiInputHandler.ButtonType buttonType);

    public delegate void DataViewAction(TreeTableView treeTableView, DataView dataView);

    public delegate void PopupAction(PopupHandler popupHandler, PopupElementData popupElementData);

    [SceneField]
    private ActionListTableView? _actionListTableView = null;

    [SceneField]
    private GroupPointeredAreaView? _groupPointeredAreaView = null;

    [SceneField]
    private bool _allowDeselect = false;

    private ITree? _tree;
    private INode? _setRootNode;
    private INode[]? _ignoredNodes;
    private PointeredAreaView? _selectedPointeredAreaView;
    private bool _inited;
    private readonly ActionList<Data> _actionListLeafData = new();

    public event Action? NodeOpened;
    public event NodeClickAction? NodeSelected;
    public event NodeClickAction? NodeDeselected;
    public event DataViewAction? DataViewAdded;
    public event PopupAction? ElementMenuClicked;

    public INode? OpenedNode { get; set; }

    /// <summary>
    /// Counts the areas in the group, so a row without an area is left out, while Nodes covers the
    /// table's cells.
    /// </summary>
    public int ElementsAmount => Group.AreasAmount;

    public PointeredAreaView this[int index] => Group[index];

    /// <summary>
    /// A null rootNode opens the tree's own root. With a tree R &gt; A &gt; B and rootNode A,
    /// folder A gets no ".." row, while B has one that leads back to A.
    /// </summary>
    public void Init(ITree tree, INode? rootNode, INode[]? ignoredNodes)
    {
        HookParts();
        if (_tree != null)
            UnhookTree(_tree);
        _tree = tree;
        UnhookTree(tree);
        tree.ChildAdded += TreeOnNodeAdded;
        tree.ChildRemoved += TreeOnNodeRemoved;
        tree.NodeAdded += TreeOnNodeAdded;
        tree.NodeRemoved += TreeOnNodeRemoved;
        Table.DataComparer = new TreeTableViewComparerDefault();
        _setRootNode = rootNode;
        _ignoredNodes = ignoredNodes;
        Open(rootNode ?? tree.RootNode);
        _inited = true;
    }

    /// <summary>
    /// Keeps the tree of the last Init and changes only what is shown of it; without a tree the
    /// call throws.
    /// </summary>
    public void SetData(INode? rootNode, INode[]? ignoredNodes)
    {
        HookParts();
        _setRootNode = rootNode;
        _ignoredNodes = ignoredNodes;
        Open(rootNode ?? Tree.RootNode);
        _inited = true;
    }

    public void Open(INode node)
    {
        HookParts();
        var tree = Tree;
        _actionListLeafData.Clear();
        // The set root only withholds the row: Open itself accepts a node above it. The ".." node
        // is not part of the tree, so a click on it is resolved from OpenedNode.
        if (tree.Ancestor(node) != null && !ReferenceEquals(node, _setRootNode))
            _actionListLeafData.Add(new NodeData(new SelfNode(new TextData(".."))));
        foreach (var child in tree.Descendants(node))
        {
            if (!IsIgnored(child))
                _actionListLeafData.Add(new NodeData(child));
        }
        // Rows may have joined the group while the list was being filled, so they are taken out
        // and attached again after Table.Init, which can change the cells.
        DetachAreas(Table);
        Table.Init(_actionListLeafData);
        AttachAreas(Table);
        OpenedNode = node;
        Table.ScrollOn(0f);
        // Areas are compared by reference and a cell may be shown again for another node, so a
        // selection kept from before could match the wrong row.
        _selectedPointeredAreaView = null;
        NodeOpened?.Invoke(this);
    }

    /// <summary>Opens the folder holding the node unless it is the one shown; true when it opened it.</summary>
    public bool OpenContainingFolder(INode node)
    {
        var ancestor = Tree.Ancestor(node);
        if (ancestor == null || ReferenceEquals(ancestor, OpenedNode))
            return false;
        Open(ancestor);
        return true;
    }

    /// <summary>Opens the folder holding the node and scrolls its row into view; the row's area, or none.</summary>
    public PointeredAreaView? FocusOn(INode node)
    {
        // Unlike OpenContainingFolder this reopens the folder even when it is already shown, which
        // drops the selection and raises NodeOpened. An ignored node gets no row there, so the
        // result is then null.
        var ancestor = Tree.Ancestor(node);
        if (ancestor != null)
            Open(ancestor);
        var area = GetAreaView(node);
        if (area != null && CellOf(area) is { } cell)
            Table.FocusOn(cell);
        return area;
    }

    public void FocusOn(DataView dataView) => Table.FocusOn(dataView);

    public PointeredAreaView? GetAreaView(INode node)
    {
        for (int i = 0; i < Group.AreasAmount; i++)
        {
            var area = Group[i];
            // Compared by reference, so the ".." row is not found for the parent node it stands
            // for.
            if (CellOf(area)?.Data is NodeData data && ReferenceEquals(data.Node, node))
                return area;
        }
        return null;
    }

    /// <summary>
    /// Selecting from code raises no NodeSelected; that event belongs to the click.
    /// </summary>
    public void Select(PointeredAreaView pointeredAreaView)
    {
        if (ReferenceEquals(pointeredAreaView, _selectedPointeredAreaView))
            return;
        _selectedPointeredAreaView = pointeredAreaView;
        Group.Select(pointeredAreaView);
    }

    public void Deselect(PointeredAreaView pointeredAreaView)
    {
        _selectedPointeredAreaView = null;
        Group.Deselect(pointeredAreaView);
    }

    public void DeselectAll()
    {
        _selectedPointeredAreaView = null;
        Group.DeselectAll();
    }

    public void SetWidth(float width) => Table.SetWidth(width);

    /// <summary>
    /// A fresh array in table order at each read, so changing it does not touch the table.
    /// </summary>
    public DataView[] Nodes
    {
        get
        {
            var cells = new DataView[Table.ElementsAmount];
            for (int i = 0; i < cells.Length; i++)
                cells[i] = Table[i];
            return cells;
        }
    }

    /// <summary>Whether the browser was given a tree.</summary>
    internal bool IsInited => _inited;

    protected override void OnStart() => HookParts();

    private ActionListTableView Table => _actionListTableView ?? throw new InvalidOperationException($"TreeTableView '{GameObject.Name}' has no _actionListTableView set.");

    private GroupPointeredAreaView Group => _groupPointeredAreaView ?? throw new InvalidOperationException($"TreeTableView '{GameObject.Name}' has no _groupPointeredAreaView set.");

    private ITree Tree => _tree ?? throw new InvalidOperationException($"TreeTableView '{GameObject.Name}' has no tree.");

    /// <summary>
    /// Hooks the table and the area group. It runs when the object starts and again before any use, so a
    /// browser filled before its object started still gets its rows into the group; each hook is made once.
    /// </summary>
    private void HookParts()
    {
        if (_actionListTableView != null)
        {
            _actionListTableView.ElementsAdded -= TableOnElementsAdded;
            _actionListTableView.ElementsAdded += TableOnElementsAdded;
            _actionListTableView.ElementsRemoved -= TableOnElementsRemoved;
            _actionListTableView.ElementsRemoved += TableOnElementsRemoved;
            _actionListTableView.ElementsCleared -= TableOnElementsCleared;
            _actionListTableView.ElementsCleared += TableOnElementsCleared;
        }
        if (_groupPointeredAreaView != null)
        {
            _groupPointeredAreaView.AreaClicked -= GroupOnAreaClicked;
            _groupPointeredAreaView.AreaClicked += GroupOnAreaClicked;
        }
    }

    private bool IsIgnored(INode node) => _ignoredNodes != null && Array.IndexOf(_ignoredNodes, node) >= 0;

    private static PointeredAreaView? AreaOf(DataView cell) => cell.Object.GetInChildren<PointeredAreaView>();

    private static DataView? CellOf(PointeredAreaView area) => area.Object.Get<TreeDataView>() ?? area.Object.GetInParents<DataView>();

    private void AttachAreas(ActionListTableView table)
    {
        for (int i = 0; i < table.ElementsAmount; i++)
            AttachArea(table[i]);
    }

    private void AttachArea(DataView cell)
    {
        var area = AreaOf(cell);
        // Open and the table's events can both offer the same cell; the second offer does nothing.
        if (area == null || Group.IsContains(area))
            return;
        Group.AddArea(area);
        if (cell.Object.GetInChildren<PopupHandler>() is { } popupHandler)
        {
            // A cell can be attached many times, so the old hook goes first to keep one menu click
            // from being reported twice.
            popupHandler.MenuClicked -= PopupHandlerOnMenuClicked;
            popupHandler.MenuClicked += PopupHandlerOnMenuClicked;
        }
        // A reused cell could still look selected from its former node.
        area.Deselect();
        // Raised at every attachment, so a handler may meet the same cell again, for instance
        // after the detaching in Open.
        DataViewAdded?.Invoke(this, cell);
    }

    private void DetachAreas(ActionListTableView table)
    {
        for (int i = 0; i < table.ElementsAmount; i++)
        {
            if (AreaOf(table[i]) is { } area)
                Group.RemoveArea(area);
        }
    }

    private void TableOnElementsAdded(ActionListTableView table, DataView[] cells)
    {
        foreach (var cell in cells)
            AttachArea(cell);
    }

    private void TableOnElementsRemoved(ActionListTableView table, DataView[] cells)
    {
        foreach (var cell in cells)
        {
            if (AreaOf(cell) is { } area)
                Group.RemoveArea(area);
        }
    }

    private void TableOnElementsCleared(ActionListTableView table)
    {
        _selectedPointeredAreaView = null;
        Group.RemoveAllAreas();
    }

    private void GroupOnAreaClicked(GroupPointeredAreaView group, PointeredAreaView area, UiInputHandler.ButtonType buttonType)
    {
        // The value must be exactly left plus down: left without down, another button or a further
        // flag is ignored.
        if (buttonType != (UiInputHandler.ButtonType.LEFT | UiInputHandler.ButtonType.DOWN))
            return;
        if (CellOf(area)?.Data is not NodeData data)
            return;
        var node = data.Node;
        if (ReferenceEquals(area, _selectedPointeredAreaView))
        {
            if (!_allowDeselect)
                return;
            Group.Deselect(area);
            _selectedPointeredAreaView = null;
            NodeDeselected?.Invoke(this, node, buttonType);
            return;
        }
        // Whatever is not an ILeaf counts as a folder, even one without children; it is opened and
        // does not become selected.
        if (node is not ILeaf)
        {
            if (node is SelfNode)
            {
                if (OpenedNode != null && Tree.Ancestor(OpenedNode) is { } up)
                    Open(up);
            }
            else
            {
                Open(node);
            }
            return;
        }
        // The other areas are cleared first so that one leaf at most looks selected, and the
        // selection is complete before the event, so a handler may open another node.
        Group.DeselectAll();
        _selectedPointeredAreaView = area;
        Group.Select(area);
        NodeSelected?.Invoke(this, node, buttonType);
    }

    private void PopupHandlerOnMenuClicked(PopupHandler popupHandler, PopupElementData popupElementData) =>
        ElementMenuClicked?.Invoke(popupHandler, popupElementData);

    private void TreeOnNodeAdded(ITree tree, INode? parent, INode? node)
    {
        // Only direct children of the opened node make rows: with A open, a node added under A/B
        // changes nothing here.
        if (node != null && parent != null && ReferenceEquals(parent, OpenedNode))
            _actionListLeafData.Add(new NodeData(node));
    }

    private void TreeOnNodeRemoved(ITree tree, INode? parent, INode? node)
    {
        if (node == null || parent == null || !ReferenceEquals(parent, OpenedNode))
            return;
        // The row list drops its own payload of the node, so it does not keep a row that is gone.
        var probe = new NodeData(node);
        // The payload in the list is another object than the probe, so it is looked up with
        // IsEqual; with no such row the probe itself is passed on.
        var stored = _actionListLeafData.Elements.FirstOrDefault(d => d.IsEqual(probe));
        _actionListLeafData.Remove(stored ?? probe);
    }

    /// <summary>
    /// Also run on a tree about to be hooked, so a second Init with the same tree does not
    /// subscribe twice.
    /// </summary>
    private void UnhookTree(ITree tree)
    {
        tree.ChildAdded -= TreeOnNodeAdded;
        tree.ChildRemoved -= TreeOnNodeRemoved;
        tree.NodeAdded -= TreeOnNodeAdded;
        tree.NodeRemoved -= TreeOnNodeRemoved;
    }
}
