using Platform.Audio;
using Platform.Host;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// Work done alongside the window's opening: it gets the sound backend the window keeps, it has ended
/// when the window is handed over, and its failure closes the window again and reaches the caller.
/// </summary>
public static class OpenScenario
{
    public static void Run(TextWriter facts)
    {
        var log = new Log();
        IAudioBackend? given = null;
        bool workEnded = false;
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "open" }, log, new FontLocator(), () => new[] { "Ёж" },
            audio =>
            {
                Thread.Sleep(300);
                given = audio;
                workEnded = true;
            }, out var error) ?? throw new InvalidOperationException("the window did not open: " + error);
        facts.WriteLine($"ok.workEnded={workEnded}");
        facts.WriteLine($"ok.sameAudio={ReferenceEquals(given, backend.Audio)}");
        facts.WriteLine($"ok.font={!backend.Fonts.IsFallback && backend.Fonts.GlyphCount >= GlyphSet.Build().Length}");
        backend.Shutdown();

        try
        {
            RaylibBackend.TryOpen(new WindowSettings { Title = "open" }, log, new FontLocator(), () => null,
                _ => throw new InvalidDataException("broken package"), out _);
            facts.WriteLine("failed.rethrown=False");
        }
        catch (InvalidDataException e)
        {
            facts.WriteLine($"failed.rethrown={e.Message == "broken package"}");
        }
        // One window per process: a third opens only if the failed start closed its window.
        var again = RaylibBackend.TryOpen(new WindowSettings { Title = "open" }, log, new FontLocator(), null, out error);
        facts.WriteLine($"failed.windowClosed={again != null}");
        again?.Shutdown();
    }
}
