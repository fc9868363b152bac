/*
 * Checks the snapshots that FileTree and its entries take of a temporary directory: order,
 * extension filter, depth, names and parent. Further tests cover failure, which must leave the old
 * snapshot whole, and two shapes that could break a naive walk, namely very deep nesting and a
 * link back to the root. The alias is needed because the library's File would otherwise clash with
 * System.IO.File.
 */
using Brem.BremLib;
using FileEntry = Brem.BremLib.File;

namespace Corelib.Tests.Files;

public sealed class FileTreeTests : IDisposable
{
    private readonly TempTree _Tree = new();

    public void Dispose() => _Tree.Dispose();

    /// <summary>
    /// Uses the path rather than the entry's Name, which lacks the extension the filter tests need
    /// to see.
    /// </summary>
    private static string[] Names(FileEntry file) => file.Leafs.Elements.Select(l => Path.GetFileName(l.Path)).ToArray();

    private void LayOutSample()
    {
        _Tree.Dir("a");
        _Tree.FileAt("x.png");
        _Tree.FileAt("y.txt");
        _Tree.FileAt("a/inner.png");
        _Tree.FileAt("a/inner.txt");
    }

    /// <summary>
    /// The filter is case-sensitive and applies to files only, so .PNG drops x.png but keeps
    /// directory a. A null filter lets everything through.
    /// </summary>
    [Theory]
    [InlineData(new[] { ".png" }, new[] { "a", "x.png" })]
    [InlineData(new[] { ".PNG" }, new[] { "a" })]
    [InlineData(null, new[] { "a", "x.png", "y.txt" })]
    public void Snapshot_ListsDirectoriesFirstThenFilteredFiles(string[]? filter, string[] expected)
    {
        LayOutSample();
        var tree = new FileTree();

        tree.SetRoot(_Tree.Root, false, filter);

        string[] names = Names(tree.Root!);
        // Only the directory's place is fixed; the files follow in whatever order the platform
        // lists them, so the full comparison sorts both sides.
        Assert.Equal(expected[0], names[0]);
        Assert.Equal(expected.Order(), names.Order());
        // Without recursion a subdirectory is listed but its own list stays empty, although a
        // holds two files.
        Assert.Empty(tree.Root!.Leafs[0].Leafs.Elements);
        Assert.True(tree.Root.Leafs[0].IsDirectory);
        Assert.True(tree.Parent!.IsDirectory);
        Assert.Equal(Path.GetDirectoryName(_Tree.Root), tree.Parent.Path);
        Assert.Same(filter, tree.Extensions);
    }

    [Fact]
    public void RecursiveSnapshot_FiltersEveryLevel()
    {
        LayOutSample();
        _Tree.FileAt("a/b/deep.png");
        var tree = new FileTree();

        tree.SetRoot(_Tree.Root, true, [".png"]);

        FileEntry a = tree.Root!.Leafs[0];
        // Directory b survives the .png filter at this level, while inner.txt is removed.
        Assert.Equal(new[] { "b", "inner.png" }, Names(a));
        Assert.Equal(new[] { "deep.png" }, Names(a.Leafs[0]));
    }

    [Fact]
    public void RootOfTheFileSystem_HasNoParent()
    {
        var tree = new FileTree();
        tree.SetRoot("/", false, [".nothing-has-this"]);
        Assert.Null(tree.Parent);
        Assert.True(tree.Root!.IsDirectory);
    }

    /// <summary>
    /// Just the last extension is cut, so a.b.txt gives a.b, and a trailing slash does not yield an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("/tmp/a.b.txt", "a.b")]
    [InlineData("/tmp/dir/", "dir")]
    [InlineData("/tmp/noext", "noext")]
    public void Name_IsTheLastComponentWithoutItsExtension(string path, string name)
    {
        _Tree.FileAt("probe");
        // The entry is built on a real directory and then given another path, so the name must
        // follow the current Path, and the test paths need not exist.
        var file = new FileEntry(_Tree.Root, false, null) { Path = path };
        Assert.Equal(name, file.Name);
    }

    [Fact]
    public void MissingRoot_ThrowsAndKeepsTheOldSnapshot()
    {
        LayOutSample();
        var tree = new FileTree();
        tree.SetRoot(_Tree.Root, false, null);
        FileEntry root = tree.Root!;
        FileEntry? parent = tree.Parent;

        // A different filter is passed on purpose: Extensions must still be null afterwards, which
        // shows that it is not replaced before the failure.
        Assert.Throws<DirectoryNotFoundException>(() => tree.SetRoot(Path.Combine(_Tree.Root, "missing"), false, [".png"]));

        Assert.Same(root, tree.Root);
        Assert.Same(parent, tree.Parent);
        Assert.Null(tree.Extensions);
        Assert.Throws<Exception>(() => tree.Root = null);
    }

    [Fact]
    public void Recollecting_ClearsTheListFirst()
    {
        LayOutSample();
        var root = new FileEntry(_Tree.Root, false, null);
        var log = new List<string>();
        root.Leafs.Cleared += _ => log.Add("cleared");
        root.Leafs.ElementsAdded += (_, e) => log.Add("added");

        root.CollectInfo(false, [".txt"]);

        // One event for each element: directory a and y.txt. The .txt filter leaves out x.png.
        Assert.Equal(new[] { "cleared", "added", "added" }, log);
    }

    [Fact]
    public void VeryDeepDirectories_AreCollectedWithoutOverflowingTheStack()
    {
        // As deep as a full path allows: two characters a level.
        int levels = (4000 - _Tree.Root.Length) / 2;
        string deepest = _Tree.Dir(string.Join("/", Enumerable.Repeat("d", levels)));
        System.IO.File.WriteAllText(Path.Combine(deepest, "x"), "");
        var tree = new FileTree();

        tree.SetRoot(_Tree.Root, true, null);

        FileEntry node = tree.Root!;
        // Each level holds a single directory, so index 0 leads straight down to the one with the
        // file.
        for (int i = 0; i < levels; i++) node = node.Leafs[0];
        Assert.Equal("x", node.Leafs.Elements.Single().Name);
    }

    [Fact]
    public void SymlinkedDirectoryLoop_IsListedButNotEntered()
    {
        _Tree.FileAt("a/x.png");
        // The link leads from inside a back to the root, so following it would meet a again and
        // again.
        Directory.CreateSymbolicLink(Path.Combine(_Tree.Root, "a", "loop"), _Tree.Root);
        var tree = new FileTree();

        tree.SetRoot(_Tree.Root, true, null);

        FileEntry a = tree.Root!.Leafs[0];
        FileEntry loop = a.Leafs.Elements.Single(l => l.Name == "loop");
        Assert.True(loop.IsDirectory);
        Assert.Empty(loop.Leafs.Elements);

        var crawler = new FileCrawler();
        var dirs = new List<string>();
        crawler.DirHandler += info => dirs.Add(info.Name);
        crawler.TraverseTree(_Tree.Root);
        // The crawler keeps the same rule: had it entered the link, a would be reported a second
        // time.
        Assert.Equal(new[] { "a", "loop" }, dirs);
    }
}
