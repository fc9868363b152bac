using System.Text.Json;
using Platform.Host;
using static Raylib_cs.Raylib;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// In the window: every interface text of the four languages measured by the baked font as it draws,
/// beside the same text measured from the font file without a window, at the sizes the interface uses.
/// </summary>
public static class TextMetricsScenario
{
    public static readonly float[] PixelSizes = { 14f, 18.1f, 22.7f, 27.2f, 34f, 40f, 48f, 72f };

    public static void Run(TextWriter facts)
    {
        var texts = InterfaceTexts().ToList();
        var log = new Log();
        var locator = new FontLocator();
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "metrics" }, log, locator, texts, out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
        try
        {
            var file = new TrueTypeAdvances(File.ReadAllBytes(backend.Fonts.FilePath!));
            float worst = 0f;
            string worstText = "";
            foreach (var text in texts)
                foreach (var size in PixelSizes)
                {
                    var drawn = MeasureTextEx(backend.Fonts.For(size), text, size, 0f).X;
                    var read = file.Measure(text, size, RaylibFonts.BakeSizeFor(size));
                    var gap = MathF.Abs(drawn - read);
                    if (gap > worst)
                        (worst, worstText) = (gap, $"{text} @ {size}: drawn {drawn}, read {read}");
                }
            facts.WriteLine($"texts={texts.Count}");
            facts.WriteLine($"worstGap={worst.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            facts.WriteLine($"worstText={worstText.ReplaceLineEndings(" ")}");
        }
        finally
        {
            backend.Shutdown();
        }
    }

    /// <summary>Every string of the four language files, one line each.</summary>
    public static IEnumerable<string> InterfaceTexts()
    {
        var folder = TextsFolder();
        foreach (var language in new[] { "En", "De", "Ru", "Es" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, language, "texts.json")));
            foreach (var entry in doc.RootElement.EnumerateObject())
                if (entry.Value.ValueKind == JsonValueKind.String)
                    foreach (var line in entry.Value.GetString()!.Split('\n'))
                        if (line.Length > 0)
                            yield return line;
        }
    }

    private static string TextsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "builtin", "Texts");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/builtin/Texts was not found above the test assembly.");
    }
}
