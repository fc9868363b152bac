using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Raylib.Tests;

namespace WindowBench;

/// <summary>The measured runs: CPU and memory samples of the bare clearing window and each screen of each build. Start-up is tools/startbench's.</summary>
internal sealed partial class Runs : IDisposable
{
    // Window pixels of the controls the setup goes through, at 1280x720: the classic game on the menu;
    // on the setup screen each slot's bot button, then very hard, hard and very hard for slots 1, 2 and 4
    // (slot 3 stays normal), the large field and play.
    private static readonly (int X, int Y)[] _SetupClicks =
    {
        (313, 557),
        (233, 360), (460, 360), (687, 360), (914, 360),
        (366, 360), (527, 360), (1047, 360),
        (813, 545), (1127, 578),
    };

    private static readonly TimeSpan _MenuSettle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan _BetweenClicks = TimeSpan.FromMilliseconds(600);
    private static readonly TimeSpan _GameSettle = TimeSpan.FromSeconds(3);

    private readonly BenchOptions _Options;
    private readonly string _Self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to the bench itself");
    private readonly string _Prefs = Path.Combine(Path.GetTempPath(), $"windowbench-{Environment.ProcessId}");

    private readonly FakeInput _Input;

    /// <summary>
    /// Keeps its connection to the display open throughout: a server whose last client leaves resets
    /// itself, and a program starting during the reset finds no display.
    /// </summary>
    public Runs(BenchOptions options)
    {
        _Options = options;
        _Input = FakeInput.TryOpen() ?? throw new InvalidOperationException("no XTEST connection to the display (Debian package libxtst6)");
        Directory.CreateDirectory(_Prefs);
    }

    /// <summary>
    /// Median milliseconds of process CPU per frame, frame rate and peak memory in MiB, per build and
    /// screen; the bare window's under the key of an empty build. Each round runs the bare window, then
    /// every screen of every build, so all share the machine's load alike.
    /// </summary>
    public Dictionary<(string App, Screen Screen), (double Ms, double Fps, double PeakMiB)> CpuPerFrame()
    {
        var samples = new Dictionary<(string, Screen), List<(double Ms, double Fps, double PeakMiB)>>();
        var input = _Input;
        var runs = new List<(string App, Screen Screen)> { ("", Screen.Bare) };
        foreach (var app in _Options.AllApps)
            foreach (var screen in _Options.Screens)
                runs.Add((app, screen));
        for (int round = 0; round < _Options.Rounds; round++)
            foreach (var run in runs)
            {
                var sample = Sample(run.Screen, run.App, input);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-5} round {1}: {2:F2} ms per frame at {3:F1} fps, peak {4:F0} MiB{5} (load {6})",
                    run.Screen.ToString().ToLowerInvariant(), round + 1, sample.Ms, sample.Fps, sample.PeakMiB,
                    run.App == "" ? "" : " " + run.App, ProcessCpu.Load()));
                if (!samples.TryGetValue(run, out var list))
                    samples[run] = list = new();
                list.Add(sample);
            }
        return samples.ToDictionary(s => s.Key, s => (Median(s.Value.Select(v => v.Ms).ToList()), Median(s.Value.Select(v => v.Fps).ToList()),
            Median(s.Value.Select(v => v.PeakMiB).ToList())));
    }

    private (double Ms, double Fps, double PeakMiB) Sample(Screen screen, string app, FakeInput input)
    {
        using var child = screen switch
        {
            Screen.Bare => Child.Start(_Self, "--bare-clearing"),
            Screen.Field => Child.Start(app, "--prefs", FreshPrefs(), "--frame-stats", "--scene", "field40"),
            _ => Child.Start(app, "--prefs", FreshPrefs(), "--frame-stats"),
        };
        input.MoveTo(640, 700);
        Thread.Sleep(_MenuSettle);
        if (screen == Screen.Game)
        {
            foreach (var (x, y) in _SetupClicks)
            {
                input.MoveTo(x, y);
                Thread.Sleep(100);
                input.Button(1, true);
                Thread.Sleep(80);
                input.Button(1, false);
                Thread.Sleep(_BetweenClicks);
            }
            input.MoveTo(640, 700);
            Thread.Sleep(_GameSettle);
        }
        if (child.Exited)
            throw new InvalidOperationException($"{screen} ended early:\n{child.Output}");
        double cpu0 = ProcessCpu.Seconds(child.Pid);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(_Options.Seconds));
        double cpu1 = ProcessCpu.Seconds(child.Pid);
        double elapsed = watch.Elapsed.TotalSeconds;
        double peak = ProcessCpu.PeakMiB(child.Pid);
        input.RequestClose();
        if (!child.WaitForExit(TimeSpan.FromSeconds(15)))
            throw new InvalidOperationException($"{screen} did not close when asked:\n{child.Output}");
        var fps = FpsPattern().Match(child.Output);
        if (!fps.Success)
            throw new InvalidOperationException($"{screen} reported no frame rate:\n{child.Output}");
        double rate = double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture);
        return ((cpu1 - cpu0) * 1000.0 / (rate * elapsed), rate, peak);
    }

    public void Dispose()
    {
        _Input.Dispose();
        Directory.Delete(_Prefs, recursive: true);
    }

    private string FreshPrefs()
    {
        var path = Path.Combine(_Prefs, "prefs.json");
        File.Delete(path);
        return path;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    [GeneratedRegex(@"(\d+(?:\.\d+)?) fps")]
    private static partial Regex FpsPattern();
}
