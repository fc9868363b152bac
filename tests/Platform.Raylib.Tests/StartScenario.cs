using Platform.Assets;
using Platform.Host;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Audio;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>
/// The backend's start with the sound device on (the test points ALSA at its null device): what the work
/// beside the opening window asks of the sound is played, and a start that fails closes the window and the
/// device, ends that work and throws the failure itself; without a display the display's reason is all.
/// </summary>
public static class StartScenario
{
    public static void Run(string folder, TextWriter facts)
    {
        var tone = Path.Combine(folder, "tone.wav");
        WindowScenarios.WriteTone(tone, seconds: 0.5);
        var clip = new SoundClip("tone", 0.5f, tone);
        var log = new Log();
        var backend = Open(log, () => null, audio =>
        {
            audio.Play(7, clip, loop: true, volume: 0.5f);
            audio.SetVolume(7, 0.2f);
        }, out var error) ?? throw new InvalidOperationException("the window did not open: " + error);
        facts.WriteLine($"device={backend.Audio is RaylibAudio}");
        facts.WriteLine($"kept.playing={backend.Audio.IsPlaying(7)}");
        backend.Shutdown();

        Fail(facts, "bake", () => throw new InvalidDataException("texts unreadable"), _ => { });
        Fail(facts, "work", () => null, _ => throw new InvalidDataException("broken package"));

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        bool started = false;
        var none = Open(log, () => throw new InvalidDataException("texts unreadable"), _ => started = true, out error);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        facts.WriteLine($"nodisplay.reason={none == null && error.StartsWith("no display", StringComparison.Ordinal)}");
        facts.WriteLine($"nodisplay.started={started}");
    }

    /// <summary>A start whose <paramref name="texts"/> or <paramref name="work"/> throws: what reaches the caller, and what is left open.</summary>
    private static void Fail(TextWriter facts, string name, Func<IEnumerable<string>?> texts, Action<Platform.Audio.IAudioBackend> work)
    {
        bool ended = false;
        try
        {
            Open(new Log(), texts, audio =>
            {
                Thread.Sleep(200);
                ended = true;
                work(audio);
            }, out _)?.Shutdown();
            facts.WriteLine($"{name}.thrown=none");
        }
        catch (Exception e)
        {
            facts.WriteLine($"{name}.thrown={e.GetType().Name}: {e.Message}");
        }
        facts.WriteLine($"{name}.workEnded={ended}");
        facts.WriteLine($"{name}.deviceClosed={!IsAudioDeviceReady()}");
        // One window per process: another opens only if the failed start closed its window.
        var again = Open(new Log(), () => null, _ => { }, out _);
        facts.WriteLine($"{name}.windowClosed={again != null}");
        again?.Shutdown();
    }

    private static RaylibBackend? Open(Log log, Func<IEnumerable<string>?> texts, Action<Platform.Audio.IAudioBackend> work, out string error)
        => RaylibBackend.TryOpen(new WindowSettings { Title = "start" }, log, new FontLocator(), texts, work, out error);
}
