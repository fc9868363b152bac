namespace Platform.Raylib.Tests;

/// <summary>
/// Sound through a real raylib device. Machines here have no sound card, so the child process points ALSA
/// (through its HOME) at the null device, which takes the samples and plays them nowhere: enough to
/// drive every call.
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
        File.WriteAllText(Path.Combine(_Folder, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var run = ChildRun.Start("audio", _Folder, new Dictionary<string, string?> { ["HOME"] = _Folder });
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
}
