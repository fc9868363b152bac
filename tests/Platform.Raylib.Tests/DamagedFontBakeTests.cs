namespace Platform.Raylib.Tests;

/// <summary>Damaged fonts baked in a child process, as the window's start bakes them: a crash there is a failed run.</summary>
public sealed class DamagedFontBakeTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "font-damage-" + Guid.NewGuid().ToString("N"));

    public DamagedFontBakeTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Fact]
    public void Random_damage_inside_the_tables_is_refused_or_read_and_never_crashes()
    {
        var run = ChildRun.Start("damaged-fonts", _Folder, new Dictionary<string, string?>());
        Assert.True(run.ExitCode == 0, run.Describe());
        var f = run.Facts;
        Assert.Equal(("32", "32"), (f["runs"], f["baked"]));
        // Random glyph locations are never in order: every such copy is named and passed over. Elsewhere
        // random bytes may fall where they only change a shape or a width; such a copy is read.
        Assert.Equal("8", f["refused.loca"]);
        Assert.Equal(f["refused"], f["usedSystem"]);
    }
}
