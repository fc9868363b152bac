/*
 * Checks the order in which FileCrawler reports a directory tree through FileHandler and
 * DirHandler. For a directory it reports the files, then the subdirectories, and only then goes
 * into them, the last listed first. The expected log is built from the platform's own listing
 * order, so the test holds whether a or b comes first.
 */
using Brem.BremLib;

namespace Corelib.Tests.Files;

public sealed class FileCrawlerTests : IDisposable
{
    private readonly TempTree m_Tree = new();

    public void Dispose() => m_Tree.Dispose();

    [Fact]
    public void Walk_ReportsFilesThenSubdirectoriesAndEntersTheLastListedFirst()
    {
        m_Tree.FileAt("root.txt");
        m_Tree.FileAt("a/in-a.txt");
        m_Tree.FileAt("b/in-b.txt");
        m_Tree.FileAt("b/c/in-c.txt");
        var crawler = new FileCrawler();
        var log = new List<string>();
        crawler.FileHandler += info => log.Add("file " + info.Name);
        crawler.DirHandler += info => log.Add("dir " + info.Name);

        crawler.TraverseTree(m_Tree.Root);

        // The platform's listing order decides which subdirectory is "last".
        string[] listed = Directory.GetDirectories(m_Tree.Root).Select(Path.GetFileName).ToArray()!;
        string first = listed[0], last = listed[1];
        var expected = new List<string> { "file root.txt", "dir " + first, "dir " + last };
        expected.AddRange(Walk(last));
        expected.AddRange(Walk(first));
        Assert.Equal(expected, log);
    }

    /// <summary>
    /// For b, directory c is reported before its file, since c is entered only after b has been
    /// listed.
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
        Assert.Throws<ArgumentException>(() => crawler.TraverseTree(Path.Combine(m_Tree.Root, "missing")));
        Assert.Equal(0, reports);
        // The same crawler still walks a valid root after the failure.
        crawler.TraverseTree(m_Tree.Root);
    }
}
