/*
 * Assembles two browsers, one for files and one for a tree, on top of the shared table from
 * TableViewScene.BuildTable. Each build method makes the canvas, then the browser with its table
 * and group component, and creates the driver last to receive the finished views. FileRow and
 * TreeRow are handed to BuildTable as callbacks that make the row cell under the parent and at the
 * size they are given. Parts are connected by field name through SceneBinder, so those strings
 * must match the fields of the views and drivers.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using MemoryGame.Tools;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>The file browser and tree browser demonstrations.</summary>
public static class BrowserScenes
{
    public const string FileViewerName = "FileViewerTest";
    public const string TreeName = "TreeViewTests";

    private static readonly Vector2 RowSize = new(500f, 50f);

    public static FileViewerTest BuildFileViewers(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Three file browsers on the configured folder; the middle one cannot go above it"));
        var viewers = new FileViewer[3];
        // The centres fall at x = -620, 0 and 620; with viewers 560 wide, 60 stays free between
        // neighbours.
        for (int i = 0; i < 3; i++)
            viewers[i] = FileViewer(ui, $"File viewer {i}", new Vector2(-620f + 620f * i, -40f));
        var driver = scene.CreateObject(FileViewerName).Add<FileViewerTest>();
        // The first field has no number, so these names cannot be made from the loop index. The
        // viewers are built alike, and the limit on the middle one that the title speaks of is not
        // set here.
        SceneBinder.Set(driver, "_fileViewer", viewers[0]);
        SceneBinder.Set(driver, "_fileViewer1", viewers[1]);
        SceneBinder.Set(driver, "_fileViewer2", viewers[2]);
        driver.Folder = FolderSetting(scene);
        return driver;
    }

    /// <summary>The file-viewer folder of the settings, as a full path (a relative one is taken from the working folder).</summary>
    public static string FolderSetting(Scene scene)
    {
        // Read from the settings on each call. An empty or blank value becomes ".", which
        // GetFullPath turns into the working folder; "data" would become the data folder inside
        // it, and a full path keeps its place.
        var folder = DevSettings.Load(scene.Services.BuiltIns, scene.Services.Log).FileViewerRoot;
        return Path.GetFullPath(string.IsNullOrWhiteSpace(folder) ? "." : folder);
    }

    /// <summary>
    /// Puts the viewer, its button group and its table on one object, then gives the viewer the
    /// other two. The table fills the whole 560 by 800 area, with rows 500 wide.
    /// </summary>
    private static FileViewer FileViewer(DevUi ui, string name, Vector2 position)
    {
        var size = new Vector2(560f, 800f);
        var o = ui.Rect(ui.Canvas, name, position, size).Object;
        var viewer = o.Add<FileViewer>();
        var group = o.Add<GroupButtonView>();
        var table = TableViewScene.BuildTable(ui, o, "Rows", Vector2.Zero, size, RowSize, (parent, rowSize) => FileRow(ui, parent, rowSize));
        SceneBinder.Set(viewer, "_actionListTableView", table);
        SceneBinder.Set(viewer, "_groupButtonView", group);
        return viewer;
    }

    /// <summary>
    /// Makes the row that shows one file or folder. The cell reaches the icon and caption only
    /// through the image button, so both must be bound to the button, while the two icon sprites go
    /// to the cell itself.
    /// </summary>
    private static DataView FileRow(DevUi ui, SceneObject parent, Vector2 size)
    {
        var row = ui.Build.Image(parent, "Row", Vector2.Zero, size, ui.Icon("ui/button_grey")).Object;
        row.Add<UiButton>();
        var button = row.Add<ImageButtonView>();
        // Placed from the left edge: at width 500 the centre is -225, so the 40 wide icon spans
        // -245 to -205.
        var icon = ui.Build.Image(row, "Icon", new Vector2(-size.X / 2f + 25f, 0f), new Vector2(40f, 40f)).Object.Add<ImageGeomView>();
        SceneBinder.Set(button, "_imageView", icon);
        // The caption is 60 narrower than the row and shifted right by 20: at width 500 it spans
        // -200 to 240 and clears the icon by 5.
        SceneBinder.Set(button, "_caption", ui.Text(row, "Name", new Vector2(20f, 0f), new Vector2(size.X - 60f, size.Y), "", 24f));
        var cell = row.Add<FileDataView>();
        SceneBinder.Set(cell, "_imageButtonView", button);
        SceneBinder.Set(cell, "_folderIcon", ui.Icon("ui/icon_menu"));
        SceneBinder.Set(cell, "_fileIcon", ui.Icon("ui/icon_check"));
        // Switched off once complete, so that the template itself does not appear as a row.
        row.Active = false;
        return cell;
    }

    public static TreeViewTests BuildTree(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Tree browser: the buttons add and remove nodes (see the log)"));
        var size = new Vector2(700f, 800f);
        // The table spans x = -650 to 50, which leaves the right side for the four buttons,
        // spanning 320 to 680.
        var o = ui.Rect(ui.Canvas, "Tree table", new Vector2(-300f, -40f), size).Object;
        var tree = o.Add<TreeTableView>();
        var group = o.Add<GroupPointeredAreaView>();
        var table = TableViewScene.BuildTable(ui, o, "Rows", Vector2.Zero, size, RowSize, (parent, rowSize) => TreeRow(ui, parent, rowSize));
        SceneBinder.Set(tree, "_actionListTableView", table);
        SceneBinder.Set(tree, "_groupPointeredAreaView", group);

        // The node numbers in these captions are only text: what a button does is decided by the
        // driver that receives it, so the two must be kept in step.
        var add0 = ui.Button<ButtonView>(ui.Canvas, "Add button 0", new Vector2(500f, 240f), "Add Node 19", new Vector2(360f, 80f));
        var add1 = ui.Button<ButtonView>(ui.Canvas, "Add button 1", new Vector2(500f, 120f), "Add Node 20 to 15", new Vector2(360f, 80f));
        var delete0 = ui.Button<ButtonView>(ui.Canvas, "Delete button 0", new Vector2(500f, 0f), "Delete Node 4", new Vector2(360f, 80f));
        var delete1 = ui.Button<ButtonView>(ui.Canvas, "Delete button 1", new Vector2(500f, -120f), "Delete Node 3", new Vector2(360f, 80f));

        var driver = scene.CreateObject(TreeName).Add<TreeViewTests>();
        SceneBinder.Set(driver, "_treeTableView", tree);
        SceneBinder.Set(driver, "_addButton0View", add0);
        SceneBinder.Set(driver, "_addButton1View", add1);
        SceneBinder.Set(driver, "_deleteButton0View", delete0);
        SceneBinder.Set(driver, "_deleteButton1View", delete1);
        return driver;
    }

    /// <summary>
    /// The tree's counterpart of FileRow. It reacts through a pointer area instead of a button, and
    /// the icon and caption are bound straight to the cell.
    /// </summary>
    private static DataView TreeRow(DevUi ui, SceneObject parent, Vector2 size)
    {
        var row = ui.Build.Image(parent, "Row", Vector2.Zero, size, ui.Icon("ui/button_grey")).Object;
        var area = row.Add<PointeredAreaView>();
        // Build.Image has put a UiImage on the row object, so the area gets the row's own
        // background and not the icon.
        SceneBinder.Set(area, "_img", row.Get<UiImage>());
        var icon = ui.Build.Image(row, "Icon", new Vector2(-size.X / 2f + 25f, 0f), new Vector2(40f, 40f)).Object.Add<ImageGeomView>();
        var cell = row.Add<TreeDataView>();
        SceneBinder.Set(cell, "_imageView", icon);
        SceneBinder.Set(cell, "_captionView", ui.Text(row, "Name", new Vector2(20f, 0f), new Vector2(size.X - 60f, size.Y), "", 24f));
        SceneBinder.Set(cell, "_folderIcon", ui.Icon("ui/icon_menu"));
        SceneBinder.Set(cell, "_fileIcon", ui.Icon("ui/icon_check"));
        row.Active = false;
        return cell;
    }
}
