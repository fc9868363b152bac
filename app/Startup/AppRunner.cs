using App.Options;
using DevScenes.Catalog;
using MemoryGame.Tools;
using MemoryGame;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Storage;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Rendering;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace App.Startup;

/// <summary>
/// Runs the executable: reads the options, picks the scene and the backend, and drives the shared frame
/// loop until the scene or the window ends it. Exit codes: 0 done, 1 the run failed (broken assets,
/// faults in a headless run, a lost display), 2 it could not start (bad options, unknown scene, no display,
/// a preference file another copy owns), 128 and the signal's number when SIGTERM, SIGINT or SIGHUP ended
/// it (through its quit, as a closed window does).
/// </summary>
public sealed class AppRunner
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int CannotStart = 2;

    /// <summary>The name of the program's own folders under the user's configuration and cache folders.</summary>
    public const string AppName = "MemoryGame";

    /// <summary>Frames a headless run takes when neither the scene nor --frames ends it sooner.</summary>
    public const int DefaultHeadlessFrames = 600;

    private readonly TextWriter _Out;
    private readonly TextWriter _Error;

    public AppRunner(TextWriter stdout, TextWriter stderr)
    {
        _Out = stdout;
        _Error = stderr;
    }

    public int Run(IReadOnlyList<string> args)
    {
        var options = AppOptionsParser.Parse(args, out var error);
        if (options == null)
            return Fail(CannotStart, error);
        if (options.Help)
        {
            _Out.WriteLine(AppOptionsParser.Usage);
            _Out.WriteLine("Scenes: " + string.Join(", ", SceneCatalog.Names));
            return Ok;
        }
        var sceneName = options.Scene ?? SceneCatalog.DefaultScene;
        var build = SceneCatalog.Find(sceneName);
        if (build == null)
            return Fail(CannotStart, $"unknown scene \"{AppOptionsParser.Shown(sceneName)}\" (known: {string.Join(", ", SceneCatalog.Names)})");
        if (options.Headless && options.ScreenshotFile != null)
            _Error.WriteLine("warn: --screenshot is ignored with --headless, which draws nothing");
        var assets = AssetFolder.Find();
        if (assets == null)
            return Fail(Failed, "no assets folder with catalog.json found beside the program or above the working folder");
        if (options.WriteImageVerdicts)
            return WriteImageVerdicts(assets);

        // One copy of the game at a time owns the preference file. A second one stops before its window
        // opens: were it to run, what its player did there could not be stored, and would be lost at its end.
        using var prefs = new FilePrefMedium(options.PrefsFile ?? FilePrefMedium.DefaultPath(new DesktopServiceOptions().AppName));
        if (prefs.Claim() is { } taken)
            return Fail(CannotStart, $"the preferences {prefs.Path} {taken}; close that copy first, or give this one a file of its own with --prefs");
        // Registered before the window opens, so a request to end that comes meanwhile is kept for the first frame.
        using var signals = new QuitSignals();
        try
        {
            return options.Headless ? RunHeadless(options, assets, build, signals, prefs) : RunWindow(options, assets, build, signals, prefs);
        }
        catch (AssetCatalogException e)
        {
            return Fail(Failed, e.Message);
        }
    }

    private int RunHeadless(AppOptions options, string assets, Action<Platform.SceneGraph.Scene, AppOptions> build, QuitSignals signals, FilePrefMedium prefs)
    {
        var log = new Log(echoToConsole: true);
        var services = HostServices.CreateDesktop(new DesktopServiceOptions
        {
            AssetsRoot = assets, PrefsFile = prefs, Log = log, CheckWholePackage = true, Images = CheckImages(assets),
        });
        if (GamePackage.Check(services, out var texts) is { } refusal)
            return Fail(Failed, refusal);
        GamePackage.Preload(services, texts);
        // Faults are kept, not only logged, so a headless run that had any exits with a failure.
        var host = new AppHost(services, new HeadlessBackend(), CallbackFaultPolicy.Collect);
        build(host.Scene, options);
        DevTools.ConnectScreenCapture(host.Scene, host.RequestScreenshot);
        var checks = host.Scene.Components.OfType<ISelfCheck>().ToArray();
        int frames = options.Frames ?? (checks.Length > 0 ? DevSceneCatalog.SelfCheckFrameBudget : DefaultHeadlessFrames);
        // A fault already decides the outcome, so the run stops there instead of using up its frames.
        for (int i = 0; i < frames && host.Scene.Faults.Count == 0 && !signals.Received && host.RunFrame(); i++)
        {
        }
        host.Quit();
        if (signals.Received)
            return signals.ExitCode;
        if (host.Scene.Faults.Count > 0)
            return Fail(Failed, $"{host.Scene.Faults.Count} callback fault(s) during the run");
        if (checks.Any(c => c.State == SelfCheckState.Failed))
            return Fail(Failed, "a self-check scenario failed");
        if (checks.Any(c => c.State != SelfCheckState.Passed))
            return Fail(Failed, $"the self-check did not finish within {frames} frames");
        return Ok;
    }

    private int RunWindow(AppOptions options, string assets, Action<Platform.SceneGraph.Scene, AppOptions> build, QuitSignals signals, FilePrefMedium prefs)
    {
        // The backend checks the display before anything opens, so a machine without one gets one line and no crash.
        var log = new Log(echoToConsole: true);
        // The start check's image decoding takes about as long as opening the window, and the services
        // and the game's check need no window either, so all are done while it opens.
        var images = Task.Run(() => CheckImages(assets));
        HostServices? services = null;
        string? refusal = null;
        LanguageTexts? texts = null;
        RaylibBackend? backend;
        string error;
        try
        {
            backend = RaylibBackend.TryOpen(new WindowSettings { MeasureFrames = options.FrameStats }, log, new FontLocator(assets),
                () => InterfaceTexts(assets, log),
                audio =>
                {
                    services = HostServices.CreateDesktop(new DesktopServiceOptions
                    {
                        AssetsRoot = assets,
                        PrefsFile = prefs,
                        Audio = audio,
                        Log = log,
                        CheckWholePackage = true,
                        Images = images.Result,
                    });
                    refusal = GamePackage.Check(services, out texts);
                },
                out error);
        }
        catch (Exception e) when (e is not AssetCatalogException)
        {
            // The window opened but something beside it failed; the backend has closed everything again.
            return Fail(Failed, "the game could not start: " + (e is AggregateException { InnerException: { } inner } ? inner : e).Message);
        }
        if (backend == null)
            return Fail(CannotStart, error);
        try
        {
            // A backend is only returned once the work alongside has run to its end.
            if (refusal != null)
                return Fail(Failed, refusal);
            GamePackage.Preload(services!, texts!);
            var host = new AppHost(services!, backend);
            DisplayLossWatch.Watch(() =>
            {
                host.Quit(backendLost: true);
                _Error.WriteLine("error: the connection to the display was lost; the game stored what it keeps and ends");
            });
            build(host.Scene, options);
            DevTools.ConnectScreenCapture(host.Scene, host.RequestScreenshot);
            int frame = 0;
            while (true)
            {
                bool last = options.Frames is { } n && frame == n - 1;
                if (last && options.ScreenshotFile != null)
                    host.RequestScreenshot(options.ScreenshotFile);
                if (signals.Received)
                    host.Scene.RequestQuit();
                if (!host.RunFrame())
                    break;
                frame++;
                if (last)
                    break;
            }
            if (options.FrameStats)
                _Out.WriteLine(backend.Stats.Report());
            host.Quit();
            return signals.Received ? signals.ExitCode : Ok;
        }
        finally
        {
            backend.Shutdown();
        }
    }

    /// <summary>
    /// The package's images checked for the start, each decoded only when neither the package's own
    /// verdicts (written when it was published) nor the user's cache vouch for exactly that file.
    /// </summary>
    public static CheckedImages CheckImages(string assets) =>
        CheckedImages.Of(assets, ImageVerdictCache.ForUser(AppName), PackageImageVerdicts.Of(assets));

    /// <summary>The package's own image verdicts written into it; a damaged image is named and gets none.</summary>
    private int WriteImageVerdicts(string assets)
    {
        try
        {
            var problems = PackageImageVerdicts.Write(assets);
            foreach (var p in problems)
                _Error.WriteLine("warning: " + p);
            _Out.WriteLine($"image verdicts: {PackageImageVerdicts.Of(assets).Count} whole images in {Path.Combine(assets, PackageImageVerdicts.FileName)}");
            return Ok;
        }
        catch (IOException e)
        {
            return Fail(Failed, e.Message);
        }
    }

    /// <summary>
    /// The raw interface texts, so the font gets a glyph for every character they use. A file that cannot
    /// be read is logged and left out: the window still opens, only its rarer letters may lack a glyph.
    /// </summary>
    public static IReadOnlyList<string> InterfaceTexts(string assets, Log log)
    {
        var folder = Path.Combine(assets, BuiltIns.FolderName, "Texts");
        var texts = new List<string>();
        if (!Directory.Exists(folder))
            return texts;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories))
            {
                try
                {
                    // One too large for the start check is refused there, with its line; it is not read here either.
                    if (new FileInfo(file).Length <= AssetFiles.MaxTextBytes)
                        texts.Add(File.ReadAllText(file));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Error($"font: could not read {file} for its characters ({e.Message}); some letters may not show.");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"font: could not list the texts in {folder} ({e.Message}); some letters may not show.");
        }
        return texts;
    }

    private int Fail(int code, string message)
    {
        _Error.WriteLine("error: " + message);
        return code;
    }
}
