/*
 * Compares text widths from two font sources and writes the largest difference as name=value
 * facts, leaving the verdict to whoever reads them. Run gathers the strings through
 * InterfaceTexts, measures them all with the baked font, then opens a window and measures them
 * again in the same order. The two passes are matched by position alone, so their loops must stay
 * nested alike.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Host;
using Platform.Backends.Raylib;
using Platform.Backends.Raylib.Text;
using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// Every interface text of the four languages measured by the font baked without a window, as the fit
/// checks measure, and then by the window's uploaded fonts, as it draws, at the sizes the interface uses.
/// </summary>
public static class TextMetricsScenario
{
    public static readonly float[] PixelSizes = { 9f, 12f, 14f, 18.1f, 22.7f, 27.2f, 34f, 40f, 48f, 72f };

    public static void Run(TextWriter facts)
    {
        // Listed once, so the files are read a single time and both passes, and the fonts loaded
        // for them, see the same strings in the same order.
        var texts = InterfaceTexts().ToList();
        var log = new Log();
        var locator = new FontLocator();
        var headless = new List<float>();
        using (var baked = BakedFontMeasure.Load(locator, texts))
            foreach (var text in texts)
                foreach (var size in PixelSizes)
                    headless.Add(baked.Width(text, size));
        var backend = RaylibBackend.TryOpen(new WindowSettings { Title = "metrics" }, log, locator, texts, out var error)
            ?? throw new InvalidOperationException("the window did not open: " + error);
        try
        {
            var window = new FontMeasure(backend.Fonts.For);
            float worst = 0f;
            string worstText = "";
            // Walks headless in step with the loops: with ten sizes, the third text at the third
            // size is entry 2 * 10 + 2 = 22. After i++ the same entry is headless[i - 1].
            int i = 0;
            foreach (var text in texts)
                foreach (var size in PixelSizes)
                {
                    var drawn = window.Width(text, size);
                    var gap = MathF.Abs(drawn - headless[i++]);
                    // Strictly greater, so the first of equal gaps is kept, and worstText stays
                    // empty when no width differs.
                    if (gap > worst)
                        (worst, worstText) = (gap, $"{text} @ {size}: window {drawn}, without a window {headless[i - 1]}");
                }
            facts.WriteLine($"texts={texts.Count}");
            // Counts pairs of text and size, so one text without width can add up to ten.
            facts.WriteLine($"zeroWidths={headless.Count(w => w <= 0f)}");
            facts.WriteLine($"worstGap={worst.ToString(CultureInfo.InvariantCulture)}");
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
            // Only top-level string values are taken; empty lines are dropped, so "a\n\nb" yields
            // "a" and "b".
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
        // Climbs from the test assembly's folder to the root and takes the nearest match, so the
        // tests need no fixed working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "builtin", "Texts");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/builtin/Texts was not found above the test assembly.");
    }
}
