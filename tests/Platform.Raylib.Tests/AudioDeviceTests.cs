using System.Runtime.InteropServices;
using Platform.Assets;
using Platform.Backends.Raylib;
using Platform.Host;

namespace Platform.Raylib.Tests;

/// <summary>
/// Sound through a real raylib device. Machines here have no sound card, so ALSA's null device stands
/// in: it takes the samples and plays them nowhere, which is enough to drive every call.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "audio-device-" + Guid.NewGuid().ToString("N"));
    private readonly string? m_Home = Environment.GetEnvironmentVariable("HOME");

    public AudioDeviceTests()
    {
        Directory.CreateDirectory(m_Folder);
    }

    public void Dispose()
    {
        // Back to the machine's own sound setup for whatever runs next in this process.
        if (m_Home != null)
            setenv("HOME", m_Home, 1);
        ForgetAlsaConfig();
        Directory.Delete(m_Folder, recursive: true);
    }

    [SkippableFact]
    public void Clips_play_loop_stop_and_unload_on_a_device_and_a_bad_clip_stays_silent()
    {
        File.WriteAllText(Path.Combine(m_Folder, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        setenv("HOME", m_Folder, 1);
        Skip.IfNot(ForgetAlsaConfig(), "libasound is not installed, so no null sound device can be made");
        var tone = Path.Combine(m_Folder, "tone.wav");
        WriteTone(tone, seconds: 0.5);

        var log = new Log();
        var audio = RaylibAudio.Open(log);
        Skip.If(audio is not RaylibAudio, "the ALSA null device did not open: " + string.Join("; ", log.Lines));
        var device = (RaylibAudio)audio;
        try
        {
            Assert.True(device.IsAvailable);
            var clip = new SoundClip("tone", 0.5f, tone);
            device.Play(0, clip, loop: false, volume: 0.5f);
            device.Play(1, clip, loop: true, volume: 0.5f);
            Assert.True(device.IsPlaying(1));
            device.SetVolume(1, 0.1f);
            for (int i = 0; i < 5; i++)
                device.Update();
            Assert.True(device.IsPlaying(1));
            device.Stop(1);
            Assert.False(device.IsPlaying(1));
            // The same effect twice at once, on two voices.
            device.Play(2, clip, loop: false, volume: 1f);
            device.Play(3, clip, loop: false, volume: 1f);
            device.Stop(2);
            device.Stop(3);

            var missing = new SoundClip("missing", 1f, Path.Combine(m_Folder, "none.wav"));
            device.Play(4, missing, loop: false, volume: 1f);
            device.Play(4, missing, loop: false, volume: 1f);
            Assert.False(device.IsPlaying(4));
            Assert.Single(log.Lines, l => l.Contains("could not load clip missing"));
        }
        finally
        {
            device.Dispose();
        }
        Assert.False(device.IsAvailable);
        device.Play(0, new SoundClip("tone", 0.5f, tone), loop: false, volume: 1f);
        Assert.False(device.IsPlaying(0));
    }

    private static void WriteTone(string path, double seconds)
    {
        const int rate = 22050;
        int n = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + n * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(n * 2);
        for (int i = 0; i < n; i++)
            w.Write((short)(6000 * Math.Sin(i * 2 * Math.PI * 440 / rate)));
    }

    /// <summary>Makes ALSA read its configuration again, so a changed HOME takes effect; false without libasound.</summary>
    private static unsafe bool ForgetAlsaConfig()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib) || !NativeLibrary.TryGetExport(lib, "snd_config_update_free_global", out var free))
            return false;
        ((delegate* unmanaged[Cdecl]<int>)free)();
        return true;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
