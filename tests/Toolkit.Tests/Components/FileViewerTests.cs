/*
 * Runs FileViewer against a real folder tree in the temp directory. The constructor writes the
 * tree, assembles the viewer from a table, a button group and a row template, starts the scene,
 * and only then calls Init and sets the stop folder and extensions. Tests open a folder, click
 * rows through the UI driver and read captions and icons back from the table. Activation events
 * are gathered as text in a shared list, and Dispose deletes the tree.
 */
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Assets;
using Platform.Core;
using Platform.Ui;
using static Toolkit.Tests.Components.ComponentKit;
using Vector2 = System.Numerics.Vector2;

namespace Toolkit.Tests.Components;

public sealed class FileViewerTests : IDisposable
{
    /// <summary>
    /// Leaves .md out, so c.md in alpha must never appear as a row.
    /// </summary>
    private static readonly string[] Pictures = [".txt", ".png"];

    /// <summary>
    /// xUnit builds a new instance for each test case, and the Guid keeps their folders apart when
    /// tests run side by side.
    /// </summary>
    private readonly string _Root = Path.Combine(Path.GetTempPath(), "fileviewer-" + Guid.NewGuid().ToString("N"));
    private readonly UiKit _Ui = new();
    private readonly FileViewer _Viewer;
    private readonly Sprite _FolderIcon = SceneKit.Sprite(16, 16, name: "folder");
    private readonly Sprite _FileIcon = SceneKit.Sprite(16, 16, name: "file");
    private readonly List<string> _Events = new();

    /// <summary>stop/ holds alpha/ (inner/, a.png, b.txt, c.md) and z.txt.</summary>
    public FileViewerTests()
    {
        Directory.CreateDirectory(Path.Combine(_Root, "stop", "alpha", "inner"));
        foreach (var file in new[] { "stop/alpha/a.png", "stop/alpha/b.txt", "stop/alpha/c.md", "stop/z.txt" })
            System.IO.File.WriteAllText(Path.Combine(_Root, file), "x");

        // Everything from here to Start is wiring: the fields have to be bound before the scene
        // starts, and Init comes after it.
        _Viewer = SceneKit.UiView<FileViewer>(_Ui.Scene, "viewer", _Ui.Canvas, Vector2.Zero, new Vector2(400, 400));
        var tableObject = _Ui.Rect("viewer/table", Vector2.Zero, new Vector2(400, 400), _Viewer.Object);
        tableObject.Add<UiClip>();
        var table = tableObject.Add<ActionListTableView>();
        Bind(table, ("_dataViewInst", RowTemplate()), ("_containerView", Container(_Ui, tableObject, new Vector2(400, 400))),
            ("_scrollbarView", Scrollbar(_Ui, _Ui.Canvas)), ("_margin", new Vector2(10, 10)), ("_minSpace", new Vector2(10, 10)));
        var group = _Ui.Rect("viewer/group", Vector2.Zero, new Vector2(1, 1), _Viewer.Object).Add<GroupButtonView>();
        Bind(group, ("_activatedColor", new Rgba(1, 1, 0, 1)));
        Bind(_Viewer, ("_actionListTableView", table), ("_groupButtonView", group));
        _Viewer.FileActivated += v => _Events.Add("activated " + v.ActivatedFileData!.File.Name);
        // Records whether the activated file has already been cleared by the time the event is
        // raised.
        _Viewer.FileDeactivated += v => _Events.Add("deactivated " + (v.ActivatedFileData == null ? "none" : "still set"));
        _Ui.Start();
        _Viewer.Init(null);
        // Navigation upward ends here: this folder gets no ".." row.
        _Viewer.SetStopToUpPath(Stop);
        _Viewer.SetExtensions(Pictures);
    }

    public void Dispose()
    {
        try
        {
            // A recursive delete removes a symbolic link itself and does not descend into its
            // target, so the loop made by one test does not trap it.
            Directory.Delete(_Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string Stop => Path.Combine(_Root, "stop");

    /// <summary>A 380 × 40 row: an image button with its caption and icon, and the file cell on the same object.</summary>
    private FileDataView RowTemplate()
    {
        var o = _Ui.Rect("row", Vector2.Zero, new Vector2(380, 40));
        o.Add<UiImage>();
        o.Add<UiButton>();
        var button = o.Add<ImageButtonView>();
        var row = o.Add<FileDataView>();
        var caption = _Ui.Rect("row/caption", Vector2.Zero, new Vector2(300, 40), o);
        // Caption and icon let hits through, so a click on top of them still reaches the row's
        // button.
        caption.Add<UiText>().CatchesHits = false;
        var icon = _Ui.Rect("row/icon", new Vector2(-170, 0), new Vector2(30, 30), o);
        icon.Add<UiImage>().CatchesHits = false;
        Bind(button, ("_caption", caption.Add<TextView>()), ("_imageView", icon.Add<ImageGeomView>()));
        Bind(row, ("_imageButtonView", button), ("_folderIcon", _FolderIcon), ("_fileIcon", _FileIcon));
        o.Active = false;
        return row;
    }

    /// <summary>
    /// Read back from the viewer's bound field rather than kept from the constructor.
    /// </summary>
    private ActionListTableView Table => (ActionListTableView)Platform.SceneGraph.SceneBinder.Get(_Viewer, "_actionListTableView")!;

    /// <summary>
    /// Built afresh on each call, because opening a folder replaces the rows; buttons held from
    /// before a click may no longer be shown.
    /// </summary>
    private List<ImageButtonView> RowButtons() =>
        Enumerable.Range(0, Table.ElementsAmount).Select(i => Table[i].Object.Get<ImageButtonView>()!).ToList();

    private List<string> Captions() => RowButtons().Select(b => b.Caption).ToList();

    /// <summary>
    /// Single makes a missing or duplicated caption fail the test here instead of clicking a wrong
    /// row.
    /// </summary>
    private ImageButtonView RowCalled(string caption) => RowButtons().Single(b => b.Caption == caption);

    /// <summary>
    /// Finds the icon by the object name given in RowTemplate, which row copies keep.
    /// </summary>
    private static Sprite? Icon(ImageButtonView button) => button.Object.Find("row/icon")!.Get<UiImage>()!.Sprite;

    [Fact]
    public void The_stop_folder_has_no_parent_row_and_a_sub_folder_lists_parent_folders_then_files()
    {
        _Viewer.Open(Stop, Pictures);
        // Captions drop the extension, so z.txt shows as "z".
        Assert.Equal(["alpha", "z"], Captions());
        Assert.Same(_FolderIcon, Icon(RowCalled("alpha")));
        Assert.Same(_FileIcon, Icon(RowCalled("z")));

        _Viewer.Open(Path.Combine(Stop, "alpha"), Pictures);
        var captions = Captions();
        Assert.Equal(["..", "inner"], captions.Take(2));
        // Files are sorted before comparing since their order among themselves is not part of the
        // check; only their place after the folders is.
        Assert.Equal(["a", "b"], captions.Skip(2).Order());
        Assert.Same(_FolderIcon, Icon(RowCalled("..")));
    }

    [Fact]
    public void Activating_folders_steps_in_and_up_and_activating_a_file_reports_it_until_deactivated()
    {
        _Viewer.Open(Stop, Pictures);

        // Clicking a folder opens it and raises no activation event, which is why the list at the
        // end holds entries for z alone.
        _Ui.Driver.Click(RowCalled("alpha"));
        Assert.Contains("inner", Captions());

        _Ui.Driver.Click(RowCalled(".."));
        Assert.Equal(["alpha", "z"], Captions());

        _Ui.Driver.Click(RowCalled("z"));
        Assert.Equal("z.txt", Path.GetFileName(_Viewer.ActivatedFileData!.File.Path));
        // A second click on the active file turns it off.
        _Ui.Driver.Click(RowCalled("z"));
        Assert.Null(_Viewer.ActivatedFileData);
        // "none" shows that ActivatedFileData was already null when the deactivation event came.
        Assert.Equal(["activated z", "deactivated none"], _Events);
    }

    [Fact]
    public void A_link_back_up_the_tree_is_walked_one_folder_at_a_time()
    {
        // The link sits inside alpha and points to alpha's own parent, so the tree has no end. The
        // viewer must list one level per click and not resolve or walk the whole path.
        Directory.CreateSymbolicLink(Path.Combine(Stop, "alpha", "loop"), Stop);
        _Viewer.Open(Path.Combine(Stop, "alpha"), Pictures);

        for (int i = 0; i < 3; i++)
        {
            _Ui.Driver.Click(RowCalled("loop"));
            // The content is that of the stop folder, yet ".." is present, because the path shown
            // is stop/alpha/loop and not stop itself.
            Assert.Equal(["..", "alpha", "z"], Captions());
            _Ui.Driver.Click(RowCalled("alpha"));
        }
        Assert.Contains("loop", Captions());
    }

    [Fact]
    public void Reopen_takes_a_new_snapshot_of_the_folder_shown()
    {
        _Viewer.Open(Stop, Pictures);
        System.IO.File.WriteAllText(Path.Combine(Stop, "new.png"), "x");
        // Still two rows: a new file on disk is not noticed until Reopen.
        Assert.Equal(2, Table.ElementsAmount);

        _Viewer.Reopen();

        Assert.Equal(["alpha", "new", "z"], Captions().Order());
    }

    [Fact]
    public void A_missing_folder_empties_the_rows_and_fails_with_the_file_systems_error()
    {
        _Viewer.Open(Stop, Pictures);

        Assert.Throws<DirectoryNotFoundException>(() => _Viewer.Open(Path.Combine(_Root, "gone"), Pictures));

        // The old rows are gone although Open threw, so the viewer does not go on showing a folder
        // it has left.
        Assert.Equal(0, Table.ElementsAmount);
    }

    [Fact]
    public void A_viewer_is_initialised_once()
    {
        // The constructor has already called Init, so this is the second call. Assert.Throws
        // demands exactly Exception; a derived type would fail the test.
        Assert.Throws<Exception>(() => _Viewer.Init(null));
    }

    [Fact]
    public void A_row_is_equal_only_to_a_row_of_the_same_entry()
    {
        var file = new Brem.BremLib.File(Stop, false, null);
        // The flag plays no part in equality. What counts is the File object, so two File objects
        // with the same path, as below, are unequal.
        Assert.True(new FileData(file, false).IsEqual(new FileData(file, true)));
        Assert.False(new FileData(file, false).IsEqual(new FileData(new Brem.BremLib.File(Stop, false, null), false)));
    }
}
