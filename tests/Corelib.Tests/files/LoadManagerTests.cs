/*
 * Checks that LoadManager reads a local file within the Load call itself, reporting before and
 * after, while a LoadStateController built on it tracks each request's state. Repeated, remote,
 * null and missing requests are covered too.
 */
using Brem.BremLib;

namespace Corelib.Tests.Files;

public sealed class LoadManagerTests : IDisposable
{
    private readonly TempTree _Tree = new();

    public void Dispose() => _Tree.Dispose();

    [Fact]
    public void FileLoad_ReadsTheWholeFileBetweenItsTwoReports()
    {
        string path = _Tree.FileAt("data.bin", "hello");
        var manager = new LoadManager();
        // Must be built before the log handlers subscribe: handlers run in subscription order, so
        // each state change is logged ahead of the matching start or finish.
        var controller = new LoadStateController(manager);
        var request = new FileLoadObject(path);
        var log = new List<string>();
        manager.StartLoad += (_, o) => log.Add("start " + o.Data.Length);
        manager.FinishLoad += (_, o) => log.Add("finish " + o.Data.Length);
        controller.LoadObjectStateChanged += (c, o) => log.Add(c.GetState(o).ToString());

        Assert.Equal(LoadState.NotLoaded, controller.GetState(request));
        ILoadObjectProcess process = manager.Load(request);

        // Progress is already complete when Load returns, so there is nothing to wait for.
        Assert.Equal(1f, process.Progress01);
        Assert.Same(request, process.LoadObject);
        Assert.Equal("hello"u8.ToArray(), request.Data);
        Assert.Equal(new[] { "Loading", "start 0", "Loaded", "finish 5" }, log);
        Assert.Equal(LoadState.Loaded, controller.GetState(request));
    }

    [Fact]
    public void SecondLoadOfTheSameRequest_FailsAtItsStart()
    {
        var manager = new LoadManager();
        // The controller is discarded here but goes on listening through the manager's events.
        _ = new LoadStateController(manager);
        var request = new FileLoadObject(_Tree.FileAt("once.txt", "x"));
        manager.Load(request);
        Assert.Throws<Exception>(() => manager.Load(request));
    }

    [Fact]
    public void RemoteAndMissingRequests_AreNotLoaded()
    {
        var manager = new LoadManager();
        var started = 0;
        manager.StartLoad += (_, _) => started++;

        Assert.Throws<Exception>(() => manager.Load(new WwwLoadObject("https://example.invalid/x")));
        // A null request is no error: it yields a process without an object whose progress stays
        // at 0.
        ILoadObjectProcess none = manager.Load(null);

        Assert.Equal(0f, none.Progress01);
        Assert.Null(none.LoadObject);
        // Counted before the missing file is tried, so this says nothing about whether that load
        // reports a start.
        Assert.Equal(0, started);
        Assert.Throws<FileNotFoundException>(() => manager.Load(new FileLoadObject(Path.Combine(_Tree.Root, "missing"))));
    }
}
