/*
 * Shows the entries of one folder as table rows and reacts to their buttons. Open refills the row
 * list from the file tree; the table turns list changes into cells, and its events keep the button
 * group in step. An activated button leads back to its row's data, which either opens another
 * folder through Open or is reported through FileActivated. DoInit must run before Open.
 */
using Brem.BremLib;
using Platform.SceneGraph;

namespace Brem.SceneBremLib.Components;

/// <summary>
/// Browses one folder of the file system at a time: folders first, then the files passing the filter, with a
/// ".." row to step up unless the folder is the stop folder. Activating a folder opens it; a file is reported.
/// </summary>
public class FileViewer : RectGeomView
{
    public delegate void Action(FileViewer fileViewer);

    [SceneField]
    private ActionListTableView? _actionListTableView = null;

    [SceneField]
    private GroupButtonView? _groupButtonView = null;

    private string? _currentPath;
    private FileTree? _fileTree;
    private readonly ActionList<Data> _fileList = new();
    private bool _inited;
    private string[]? _extensions;
    private string? _stopToUpFolder;

    public event Action? FileActivated;
    public event Action? FileDeactivated;

    public FileData? ActivatedFileData { get; set; }

    /// <summary>
    /// The extensions given hold for this call; Reopen and an activated folder row use those of
    /// SetExtensions.
    /// </summary>
    public void Open(string path, string[]? extensions)
    {
        _fileList.Clear();
        var tree = _fileTree ?? throw new InvalidOperationException($"FileViewer '{GameObject.Name}' is not initialised.");
        tree.SetRoot(path, false, extensions);
        _currentPath = path;
        // The paths are compared as exact text: with the stop folder "/a/b", opening "/a/b/" or
        // "/A/b" does not count as reaching it.
        if (tree.Parent != null && !string.Equals(path, _stopToUpFolder, StringComparison.Ordinal))
            _fileList.Add(new FileData(tree.Parent, true));
        foreach (var entry in tree.Root!.Leafs)
            _fileList.Add(new FileData(entry, false));
    }

    public void Reopen()
    {
        if (_currentPath != null)
            Open(_currentPath, _extensions);
    }

    /// <summary>
    /// Takes effect at the next Reopen or folder activation; the rows shown stay as they are.
    /// </summary>
    public void SetExtensions(string[]? extensions) => _extensions = extensions;

    /// <summary>
    /// Read by the next Open; null sets no stop, so the row to step up appears wherever the tree
    /// gives a parent.
    /// </summary>
    public void SetStopToUpPath(string? stopToUpPath) => _stopToUpFolder = stopToUpPath;

    protected override void DoInit(Data? data)
    {
        Trace.Assert(!_inited, "FileViewer is initialised already");
        _fileTree = new FileTree();
        // The handlers are in place before the table gets the list, so no row it reports misses
        // the button group.
        var table = Table;
        table.ElementsAdded += TableOnElementsAdded;
        table.ElementsRemoved += TableOnElementsRemoved;
        table.ElementsCleared += TableOnElementsCleared;
        table.Init(_fileList);
        Group.Activated += GroupOnActivated;
        Group.Deactivated += GroupOnDeactivated;
        _inited = true;
    }

    private ActionListTableView Table => _actionListTableView ?? throw new InvalidOperationException($"FileViewer '{GameObject.Name}' has no _actionListTableView set.");

    private GroupButtonView Group => _groupButtonView ?? throw new InvalidOperationException($"FileViewer '{GameObject.Name}' has no _groupButtonView set.");

    // The row's button sits on the cell's own object, or below it.
    private static ButtonView? ButtonOf(DataView cell) => cell.Object.GetInChildren<ImageButtonView>();

    private void TableOnElementsAdded(ActionListTableView table, DataView[] cells)
    {
        foreach (var cell in cells)
        {
            if (ButtonOf(cell) is { } button)
                Group.AddButton(button);
        }
    }

    private void TableOnElementsRemoved(ActionListTableView table, DataView[] cells)
    {
        foreach (var cell in cells)
        {
            if (ButtonOf(cell) is { } button)
                Group.RemoveButton(button);
        }
    }

    private void TableOnElementsCleared(ActionListTableView table) => Group.RemoveAllButtons();

    private void GroupOnActivated(GroupButtonView group, ButtonView button)
    {
        var fileData = (button.Object.Get<FileDataView>() ?? button.Object.GetInParents<FileDataView>())?.Data as FileData;
        if (fileData == null)
            return;
        if (fileData.File.IsDirectory)
        {
            // Refilling the list can take this very button out of the group, so nothing after the
            // call may rely on it.
            Open(fileData.File.Path, _extensions);
            return;
        }
        ActivatedFileData = fileData;
        FileActivated?.Invoke(this);
    }

    private void GroupOnDeactivated(GroupButtonView group, ButtonView button)
    {
        // Cleared before the event, so a handler reads null here.
        ActivatedFileData = null;
        FileDeactivated?.Invoke(this);
    }
}
