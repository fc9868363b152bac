using Platform.Assets;
using Platform.Audio;
using Platform.Net;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Host;

/// <summary>
/// The services one running host owns: log, completion queue, audio, asset catalog, built-in
/// resources, preferences, HTTP, store review, device facts, shell and random source. Each host has
/// its own set, so tests can run several hosts side by side. The frame loop calls the three phase
/// hooks below.
/// </summary>
public sealed class HostServices
{
    public HostServices(Log? log = null, IAudioBackend? audio = null, MainThreadQueue? mainThread = null,
        AssetCatalog? catalog = null, BuiltIns? builtIns = null, PrefStore? prefs = null, IHttpSeam? http = null,
        IReviewService? review = null, Device? device = null, Shell? shell = null, Rng? rng = null)
    {
        Log = log ?? new Log();
        Audio = audio ?? new SilentAudio();
        MainThread = mainThread ?? new MainThreadQueue();
        Catalog = catalog ?? AssetCatalog.Empty(Log);
        BuiltIns = builtIns ?? new BuiltIns(null);
        Prefs = prefs ?? PrefStore.InMemory(Log);
        Http = http ?? new FakeHttp();
        Review = review ?? new FakeReview();
        Device = device ?? new Device(Prefs, () => SystemLanguage.English, () => true);
        Shell = shell ?? new Shell(Log, new RecordingProcessStarter());
        Rng = rng ?? new Rng(1);
    }

    public Log Log { get; }
    public MainThreadQueue MainThread { get; }
    public IAudioBackend Audio { get; }
    public AssetCatalog Catalog { get; }
    public BuiltIns BuiltIns { get; }
    public PrefStore Prefs { get; }
    public IHttpSeam Http { get; }
    public IReviewService Review { get; }
    public Device Device { get; }
    public Shell Shell { get; }
    public Rng Rng { get; }

    /// <summary>What the start check found broken (see <see cref="DesktopServiceOptions.CheckWholePackage"/>); empty otherwise.</summary>
    public IReadOnlyList<PackageProblem> PackageProblems { get; init; } = [];

    /// <summary>The frame last passed to <see cref="DeliverCompletions"/>.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Services for a test: in-memory preferences, recording audio, fake HTTP and review, a recording
    /// shell, a seeded random source and scripted device facts. With an assets folder the real
    /// catalog (checked) and built-ins are used.
    /// </summary>
    public static HostServices CreateHeadless(HeadlessServiceOptions? options = null)
    {
        var o = options ?? new HeadlessServiceOptions();
        var log = o.Log ?? new Log();
        var prefs = new PrefStore(o.Prefs ?? new MemoryPrefMedium(), log);
        var catalog = o.AssetsRoot != null ? AssetCatalog.Open(o.AssetsRoot, log) : AssetCatalog.Empty(log);
        var builtIns = new BuiltIns(o.AssetsRoot != null ? Path.Combine(o.AssetsRoot, BuiltIns.FolderName) : null);
        var language = o.Language;
        bool online = o.Online;
        HostServices? made = null;
        var audio = o.Audio ?? new RecordingAudio(frameSource: () => made?.Frame ?? 0);
        made = new HostServices(log, audio, null, catalog, builtIns, prefs, new FakeHttp(),
            new FakeReview(), new Device(prefs, () => language, () => online), new Shell(log, new RecordingProcessStarter()),
            new Rng(o.Seed));
        return made;
    }

    /// <summary>
    /// Services for the window build: the assets folder found on disk (a broken package throws
    /// <see cref="AssetCatalogException"/> naming the entry), preferences in the user's
    /// configuration folder, real HTTP, the store-page review stand-in and the system's device facts.
    /// </summary>
    public static HostServices CreateDesktop(DesktopServiceOptions? options = null)
    {
        var o = options ?? new DesktopServiceOptions();
        var log = o.Log ?? new Log(echoToConsole: true);
        var root = o.AssetsRoot ?? AssetFolder.Require();
        var problems = new List<PackageProblem>();
        AssetCatalog catalog;
        BuiltIns builtIns;
        if (o.CheckWholePackage)
        {
            // Decoded side by side once; the bytes stay with their textures for the upload.
            var images = o.Images ?? CheckedImages.Of(root);
            catalog = AssetCatalog.OpenChecked(root, log, images, problems);
            builtIns = new BuiltIns(Path.Combine(root, BuiltIns.FolderName), images);
            // A file both lists use is named once.
            foreach (var p in builtIns.CheckAll(BuiltIns.FolderName))
            {
                if (!problems.Any(known => known.File == p.File))
                    problems.Add(p);
            }
        }
        else
        {
            catalog = AssetCatalog.Open(root, log);
            builtIns = new BuiltIns(Path.Combine(root, BuiltIns.FolderName));
        }
        var prefs = new PrefStore(o.PrefsFile ?? new FilePrefMedium(o.PrefsPath ?? FilePrefMedium.DefaultPath(o.AppName)), log);
        var main = new MainThreadQueue();
        var shell = new Shell(log);
        var storePage = o.StorePage ?? StorePageSetting(builtIns, log);
        return new HostServices(log, o.Audio ?? new SilentAudio(), main, catalog, builtIns, prefs,
            new SystemHttpSeam(main, log, o.HttpTimeout), new StorePageReview(shell, main, storePage),
            new Device(prefs), shell, new Rng()) { PackageProblems = problems };
    }

    /// <summary>Frame phase 3: delivers completions that are due by this frame.</summary>
    public void DeliverCompletions(long frame, Action<Action>? invoke = null)
    {
        Frame = frame;
        MainThread.Drain(invoke);
        Catalog.DeliverCompletions(invoke);
        (Http as IFrameCompletions)?.DeliverCompletions(invoke);
        (Review as IFrameCompletions)?.DeliverCompletions(invoke);
    }

    /// <summary>Frame phase 8: writes what changed during the frame.</summary>
    public void EndFrame()
    {
        Prefs.Flush();
    }

    /// <summary>Called once when the host quits, after the components heard the quit.</summary>
    public void Quit()
    {
        Prefs.Flush(evenWhilePausing: true);
        Prefs.Dispose();
        (Http as IDisposable)?.Dispose();
    }

    /// <summary>The "StorePage" of the built-in settings, or null when there is none or the settings cannot be read.</summary>
    private static string? StorePageSetting(BuiltIns builtIns, Log log)
    {
        try
        {
            var page = builtIns.LoadRecord("settings", PlatformJsonContext.Default.StoreSettings).StorePage;
            return string.IsNullOrWhiteSpace(page) ? null : page;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            log.Warn($"No store page from the built-in settings: {e.Message}");
            return null;
        }
    }

    /// <summary>The one value the services read from the built-in settings.</summary>
    internal sealed class StoreSettings
    {
        public string StorePage = "";
    }
}
