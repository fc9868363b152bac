namespace Platform.Raylib.Tests;

/// <summary>
/// Sound through a real raylib device, on its own and opened beside the window. Machines here have no
/// sound card, so the child process points ALSA (through its HOME) at the null device, which takes the
/// samples and plays them nowhere: enough to drive every call.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "audio-device-" + Guid.NewGuid().ToString("N"));

    public AudioDeviceTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [SkippableFact]
    public void Clips_play_loop_stop_and_unload_on_a_device_and_a_bad_clip_stays_silent()
    {
        var run = ChildRun.Start("audio", _Folder, NullDevice());
        Assert.True(run.ExitCode == 0, run.Describe());
        var f = run.Facts;
        Skip.If(f["device"] != "True", "ALSA's null device did not open here (libasound missing?)");
        Assert.Equal("True", f["loop.playing"]);
        Assert.Equal("True", f["loop.stillPlaying"]);
        Assert.Equal("False", f["loop.afterStop"]);
        Assert.Equal("False", f["missing.playing"]);
        Assert.Equal("1", f["missing.lines"]);
        Assert.Equal("False", f["disposed.available"]);
        Assert.Equal("False", f["disposed.playing"]);
    }

    [SkippableFact]
    public void The_sound_asked_for_while_the_window_opens_is_played_and_a_failed_start_closes_window_and_device_and_throws_its_own_failure()
    {
        using var display = new VirtualDisplay();
        Skip.If(display.SkipReason != null, display.SkipReason);
        var environment = new Dictionary<string, string?>(NullDevice()) { ["DISPLAY"] = display.Name };
        var run = ChildRun.Start("start", _Folder, environment);
        Assert.True(run.ExitCode == 0, run.Describe());
        var f = run.Facts;
        Skip.If(f["device"] != "True", "ALSA's null device did not open here (libasound missing?)");
        Assert.Equal("True", f["kept.playing"]);
        foreach (var (name, thrown) in new[] { ("bake", "InvalidDataException: texts unreadable"), ("work", "InvalidDataException: broken package") })
        {
            Assert.Equal(thrown, f[$"{name}.thrown"]);
            Assert.Equal("True", f[$"{name}.workEnded"]);
            Assert.Equal("True", f[$"{name}.deviceClosed"]);
            Assert.Equal("True", f[$"{name}.windowClosed"]);
        }
        Assert.Equal("True", f["nodisplay.reason"]);
        Assert.Equal("False", f["nodisplay.started"]);
    }

    /// <summary>The child's HOME, where an ALSA setting sends the default device to the null one.</summary>
    private Dictionary<string, string?> NullDevice()
    {
        File.WriteAllText(Path.Combine(_Folder, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return new Dictionary<string, string?> { ["HOME"] = _Folder };
    }
}
