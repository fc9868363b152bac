namespace Platform.Raylib.Tests;

/// <summary>
/// The game's window, started and ended again and again on a display that has no other client, so the
/// server resets between the starts as an idle one does, while every core is kept busy: the load under
/// which a start that races the reset fails far more often than idle. Every start must open its window
/// and end cleanly; a start that fell into the reset or crashed in the window's start shows as another
/// exit code.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class StartLoopTests : IDisposable
{
    private const int Starts = 15;

    private readonly VirtualDisplay _Display = new(resetsWhenIdle: true);
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "start-loop-" + Guid.NewGuid().ToString("N"));

    public StartLoopTests() => Directory.CreateDirectory(_Folder);

    public void Dispose()
    {
        _Display.Dispose();
        Directory.Delete(_Folder, recursive: true);
    }

    [SkippableFact]
    public void Fifteen_window_starts_in_a_row_with_every_core_busy_all_open_and_end_with_exit_code_0()
    {
        Skip.If(_Display.SkipReason != null, _Display.SkipReason);
        var codes = new Dictionary<int, int>();
        string? firstFailure = null;
        using (new BusyCores())
        {
            for (int i = 0; i < Starts; i++)
            {
                var environment = new Dictionary<string, string?> { ["DISPLAY"] = _Display.Name };
                var (code, errors, _) = GameStart.Run(environment, TimeSpan.FromSeconds(60), "--frames", "2", "--prefs", Path.Combine(_Folder, "prefs.json"));
                codes[code] = codes.GetValueOrDefault(code) + 1;
                if (code != 0)
                    firstFailure ??= $"start {i + 1}: exit code {code}\n{errors}";
            }
        }
        var counted = string.Join(", ", codes.OrderBy(c => c.Key).Select(c => $"exit {c.Key}: {c.Value}"));
        Assert.True(codes.GetValueOrDefault(0) == Starts, counted + "\n" + firstFailure);
    }

    /// <summary>One spinning thread per core until disposed.</summary>
    private sealed class BusyCores : IDisposable
    {
        private volatile bool _Stop;
        private readonly List<Thread> _Threads = new();

        public BusyCores()
        {
            for (int i = 0; i < Environment.ProcessorCount; i++)
            {
                var t = new Thread(() =>
                {
                    while (!_Stop)
                    {
                    }
                }) { IsBackground = true, Name = "busy core" };
                t.Start();
                _Threads.Add(t);
            }
        }

        public void Dispose()
        {
            _Stop = true;
            foreach (var t in _Threads)
                t.Join();
        }
    }
}
