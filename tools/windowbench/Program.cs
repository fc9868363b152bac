// CPU per frame and peak memory of the game's window beside a bare window clearing at 60 fps, in one run,
// alternating the two; start-up is measured by tools/startbench. Needs a display of 1280x720 (for example
// `Xvfb :11 -screen 0 1280x720x24 &` and DISPLAY=:11). Run by hand:
//   dotnet run -c Release --project tools/windowbench -- [--app EXE]... [--screens LIST] [--seconds S] [--rounds R]
// Without --app the game is published as the README says, into a fresh folder, and that build is measured.
using System.Globalization;
using WindowBench;

if (args.Contains("--bare-clearing"))
{
    BareWindow.Clearing();
    return 0;
}

var options = BenchOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine("error: " + error);
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("error: DISPLAY is not set; start a 1280x720 display first");
    return 2;
}
if (options.Apps.Count == 0)
{
    var published = PublishedGame.Publish(out var publishError);
    if (published == null)
    {
        Console.Error.WriteLine("error: " + publishError);
        return 1;
    }
    options = options with { Apps = new[] { published } };
}
foreach (var app in options.AllApps)
    if (!File.Exists(app))
    {
        Console.Error.WriteLine($"error: no game at {app}; pass --app with the game's executable");
        return 2;
    }

var ci = CultureInfo.InvariantCulture;
using var runs = new Runs(options);
Console.WriteLine($"game: {options.App}");
Console.WriteLine($"machine: {Environment.ProcessorCount} cores, load {ProcessCpu.Load()} at the start");

{
    var figures = runs.CpuPerFrame();
    var bare = figures[("", Screen.Bare)];
    if (options.Apps.Count == 0)
{
    var published = PublishedGame.Publish(out var publishError);
    if (published == null)
    {
        Console.Error.WriteLine("error: " + publishError);
        return 1;
    }
    options = options with { Apps = new[] { published } };
}
foreach (var app in options.AllApps)
    {
        Console.WriteLine($"{app}:");
        foreach (var screen in options.Screens)
        {
            var f = figures[(app, screen)];
            string name = screen switch { Screen.Menu => "menu", Screen.Game => "game screen (4 bots, 40 cards)", _ => "field40 (40 cards turning)" };
            Console.WriteLine(string.Format(ci, "CPU per frame, {0}, median of {1}: {2:F2} ms at {3:F1} fps; bare window {4:F2} ms at {5:F1} fps; ratio {6:F2}; " +
                "peak memory {7:F0} MiB, bare {8:F0} MiB, ratio {9:F2} (load {10})",
                name, options.Rounds, f.Ms, f.Fps, bare.Ms, bare.Fps, f.Ms / bare.Ms, f.PeakMiB, bare.PeakMiB, f.PeakMiB / bare.PeakMiB, ProcessCpu.Load()));
        }
    }
}
return 0;
