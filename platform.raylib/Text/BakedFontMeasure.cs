using Platform.Assets;
using Platform.Host;
using Platform.Text;
using Raylib_cs;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// The interface font baked on the CPU exactly as the window bakes it (same file, sizes and glyphs) and
/// measured by raylib, for laying text out without a window: the fit checks see the widths the window
/// draws with. raylib measures these glyphs only while no window is open in the process.
/// </summary>
public sealed class BakedFontMeasure : ITextMeasure, IDisposable
{
    private readonly FontBake _Bake;
    private readonly FontMeasure _Measure;

    private BakedFontMeasure(FontBake bake)
    {
        _Bake = bake;
        _Measure = new FontMeasure(Font);
    }

    /// <summary>The file the glyphs come from.</summary>
    public string FilePath => _Bake.FilePath!;

    /// <summary>
    /// Bakes the font the window would find with <paramref name="locator"/>, with a glyph for every
    /// character of <paramref name="texts"/>; throws, naming what to install, when there is none.
    /// </summary>
    public static BakedFontMeasure Load(FontLocator locator, IEnumerable<string>? texts)
    {
        var log = new Log();
        var bake = FontBake.Run(log, locator, texts, RaylibFonts.BakeSizes);
        if (bake.FilePath == null)
        {
            bake.Dispose();
            throw new InvalidOperationException(string.Join(" ", log.Lines));
        }
        return new BakedFontMeasure(bake);
    }

    /// <summary>
    /// The font the window finds for the game's assets in <paramref name="assetsRoot"/>, with a glyph
    /// for every character of the interface texts there, as the game's start bakes it.
    /// </summary>
    public static BakedFontMeasure ForAssets(string assetsRoot)
    {
        var texts = Path.Combine(assetsRoot, BuiltIns.FolderName, "Texts");
        return Load(new FontLocator(assetsRoot), Directory.EnumerateFiles(texts, "*.json", SearchOption.AllDirectories).Select(File.ReadAllText).ToList());
    }

    public float Width(string text, float pixelSize) => _Measure.Width(text, pixelSize);

    public void Dispose() => _Bake.Dispose();

    private Font Font(float pixelSize) => _Bake.MeasuringFont(pixelSize) ?? throw new ObjectDisposedException(nameof(BakedFontMeasure));
}
