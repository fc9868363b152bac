namespace Platform.Raylib.Tests;

/// <summary>
/// Base of the tests that run a window scenario in a child process on the shared display: each test
/// gets a folder of its own for the child's files, and a scenario that exits non-zero fails with its
/// output. Skips, saying why, only where no display server can be started. Each test class names its
/// display fixture and, where it shares the display, the window collection, so no two windows open at
/// once on one display.
/// </summary>
public abstract class WindowScenarioTests : IDisposable
{
    private readonly VirtualDisplayFixture _Display;

    protected WindowScenarioTests(VirtualDisplayFixture display, string folderPrefix)
    {
        _Display = display;
        Folder = Path.Combine(Path.GetTempPath(), folderPrefix + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    /// <summary>The child's working folder, removed after the test.</summary>
    protected string Folder { get; }

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the scenario; <paramref name="environment"/> adds to the child's variables (null values remove one).</summary>
    protected ChildRun Run(string scenario, IReadOnlyDictionary<string, string?>? environment = null)
    {
        Skip.If(_Display.Display.SkipReason != null, _Display.Display.SkipReason);
        var variables = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>()) { ["DISPLAY"] = _Display.Display.Name };
        var run = ChildRun.Start(scenario, Folder, variables);
        Assert.True(run.ExitCode == 0, run.Describe());
        return run;
    }
}
