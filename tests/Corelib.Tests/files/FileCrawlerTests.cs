/*
 * Checks the order in which FileCrawler reports a small temporary tree, and how it treats a root
 * that does not exist. The expected order is worked out from the platform's own listing, since
 * which subdirectory comes last is not fixed.
 */
using Brem.BremLib;

namespace Corelib.Tests.Files;

public sealed class FileCrawlerTests : IDisposable
{
    private readonly TempTree _Tree = new();

    public void Dispose() => _Tree.Dispose();

    [Fact]
    public void Walk_ReportsFilesThenSubdirectoriesAndEntersTheLastListedFirst()
    {
        _Tree.FileAt("root.txt");
        _Tree.FileAt("a/in-a.txt");
        _Tree.FileAt("b/in-b.txt");
        _Tree.FileAt("b/c/in-c.txt");
        var crawler = new FileCrawler();
        var log = new List<string>();
        crawler.FileHandler += info => log.Add("file " + info.Name);
        crawler.DirHandler += info => log.Add("dir " + info.Name);

        crawler.TraverseTree(_Tree.Root);

        // The platform's listing order decides which subdirectory is "last".
        string[] listed = Directory.GetDirectories(_Tree.Root).Select(Path.GetFileName).ToArray()!;
        string first = listed[0], last = listed[1];
        var expected = new List<string> { "file root.txt", "dir " + first, "dir " + last };
        // The last listed subdirectory is walked to its full depth before the first one is
        // entered.
        expected.AddRange(Walk(last));
        expected.AddRange(Walk(first));
        Assert.Equal(expected, log);
    }

    /// <summary>
    /// Expected reports from inside one subdirectory; c is announced by its parent before its own
    /// file appears.
    /// </summary>
    private static IEnumerable<string> Walk(string name) => name == "a"
        ? ["file in-a.txt"]
        : ["file in-b.txt", "dir c", "file in-c.txt"];

    [Fact]
    public void MissingRoot_IsAnArgumentErrorBeforeAnyReport()
    {
        var crawler = new FileCrawler();
        var reports = 0;
        crawler.FileHandler += _ => reports++;
        Assert.Throws<ArgumentException>(() => crawler.TraverseTree(Path.Combine(_Tree.Root, "missing")));
        Assert.Equal(0, reports);
        // The same crawler must still work after the refusal; the root is empty, so finishing
        // without an exception is the whole check.
        crawler.TraverseTree(_Tree.Root);
    }
}
