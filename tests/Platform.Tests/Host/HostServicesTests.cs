/*
 * Covers HostServices as CreateHeadless and CreateDesktop build it. DeliverCompletions takes the
 * frame number and finishes pending work, EndFrame then writes changed preferences, and Quit
 * writes them as well. The tests call these hooks directly, without a frame loop, and look at what
 * each one releases.
 */
using Platform.Assets;
using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Host;

public sealed class HostServicesTests
{
    [Fact]
    public void PhaseHooksDeliverCatalogCompletionsAndFlushPreferences()
    {
        using var fx = new AssetFixture();
        var medium = new MemoryPrefMedium();
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = fx.Root, Prefs = medium });
        var request = services.Catalog.LoadOne<Atlas>("Logos");
        services.Prefs.SetInt("MusicOn", 0);
        Assert.False(request.IsDone);

        services.DeliverCompletions(1);
        Assert.Equal(RequestStatus.Succeeded, request.Status);
        // Delivering completions must not write preferences; the change made above waits for
        // EndFrame.
        Assert.Null(medium.Text);
        services.EndFrame();
        Assert.Contains("MusicOn", medium.Text);

        services.Prefs.SetInt("TotalGames", 4);
        // No EndFrame follows the second change, so Quit alone has to save it.
        services.Quit();
        Assert.Contains("TotalGames", medium.Text);
    }

    [Fact]
    public void HeadlessHostsAreIndependentAndRepeatable()
    {
        var a = HostServices.CreateHeadless();
        var b = HostServices.CreateHeadless();
        // Both hosts start from the same seed and own their Rng; with a shared one the two
        // sequences would be different draws from a single stream.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Rng.Range(0, 1000)), Enumerable.Range(0, 5).Select(_ => b.Rng.Range(0, 1000)));
        a.Prefs.SetInt("x", 1);
        Assert.Equal(0, b.Prefs.GetInt("x"));
        Assert.NotEqual(a.Device.Id, b.Device.Id);
        // FileName carries the path that was asked for, not a full file path.
        Assert.Equal("sprites", Assert.Throws<FileNotFoundException>(() => a.BuiltIns.LoadText("sprites")).FileName);
    }

    [Fact]
    public void BuiltInsOfAHeadlessHostComeFromTheAssetsFolder()
    {
        using var fx = new AssetFixture();
        fx.Folder.Write("builtin/info.json", "{}");
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = fx.Root });
        Assert.Equal("{}", services.BuiltIns.LoadText("info").Text);
    }

    [Fact]
    public void DesktopServicesUseTheGivenFolderAndPreferenceFile()
    {
        using var fx = new AssetFixture();
        var prefsPath = fx.Folder.File("cfg/prefs.json");
        var services = HostServices.CreateDesktop(new DesktopServiceOptions { AssetsRoot = fx.Root, PrefsPath = prefsPath, Log = new Log() });
        services.Prefs.SetString("Lang", "Es");
        services.Quit();
        // A fresh store reads the file back, so the value must have reached the disk and not just
        // the first store's memory.
        Assert.Equal("Es", new PrefStore(new FilePrefMedium(prefsPath), new Log()).GetString("Lang"));
        Assert.Equal(8, services.Catalog.Entries.Count);
    }

    [Fact]
    public void HeadlessAudioRecordsTheHostFrame()
    {
        var services = HostServices.CreateHeadless();
        services.DeliverCompletions(41);
        services.Audio.Play(1, new Platform.Assets.SoundClip("turn", 0.2f), false, 1f);
        // The frame is the 41 passed to DeliverCompletions, not a count of calls, which would be
        // 1.
        Assert.Equal(41, Assert.Single(((Platform.Audio.RecordingAudio)services.Audio).Events).Frame);
    }

    /// <summary>
    /// Settings that cannot be parsed count as having no store page, so CreateDesktop still
    /// succeeds and the error shows up in the review flow.
    /// </summary>
    [Theory]
    [InlineData("{\"StorePage\": \"https://store.invalid/memory\"}", "NoError")]
    [InlineData("{\"StorePage\": \"\"}", "NoStorePage")]
    [InlineData("{ broken", "NoStorePage")]
    public void DesktopReviewTakesTheStorePageFromTheBuiltInSettings(string settings, string expected)
    {
        using var fx = new AssetFixture();
        fx.Folder.Write("builtin/settings.json", settings);
        var log = new Log();
        var starter = new RecordingProcessStarter();
        var services = HostServices.CreateDesktop(new DesktopServiceOptions { AssetsRoot = fx.Root, PrefsPath = fx.Folder.File("p.json"), Log = log });
        var review = (Platform.Net.StorePageReview)services.Review;
        // Swap the browser for a recorder while keeping the page the factory found.
        var recorded = new Platform.Net.StorePageReview(new Shell(log, starter), services.MainThread, review.StorePage);
        string? error = null;
        recorded.RequestFlow(r => error = r.ErrorName);
        // The review was given services.MainThread, so its answer is looked at only after this
        // phase has run.
        services.DeliverCompletions(1);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void IdlePhaseHooksAllocateNothing()
    {
        var services = HostServices.CreateHeadless();
        // Created once outside the loops, so the delegate is not part of the measurement. The ten
        // rounds that follow keep first-use allocations out of it too.
        Action<Action> invoke = a => a();
        for (int i = 0; i < 10; i++)
        {
            services.DeliverCompletions(i, invoke);
            services.EndFrame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 10; i < 1010; i++)
        {
            services.DeliverCompletions(i, invoke);
            services.EndFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
