using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// Owns the interface font, baked at a small and a large pixel size so both captions and titles stay
/// sharp. When no TrueType file can be found or read, it says so once and falls back to raylib's
/// built-in font: ASCII shows, other letters do not, and nothing crashes. The baking itself is
/// <see cref="FontBake"/>'s, which needs no window.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    private static readonly int[] _BakeSizes = { 32, 72 };

    /// <summary>The pixel size of the baked font that draws text at <paramref name="pixelSize"/>.</summary>
    public static int BakeSizeFor(float pixelSize)
    {
        foreach (var size in _BakeSizes)
            if (pixelSize <= size * 1.1f)
                return size;
        return _BakeSizes[^1];
    }

    private readonly List<(int Size, Font Font)> _Fonts = new();
    private bool _Disposed;

    /// <summary>
    /// Loads the font; needs an open window, because the glyph atlas is a texture. A damaged file is
    /// reported and the next candidate tried, so a broken shipped font still leaves the system one.
    /// </summary>
    public RaylibFonts(Log log, FontLocator locator, IEnumerable<string>? texts = null)
        : this(log, FontBake.Run(log, locator, texts, BakeSizes))
    {
    }

    /// <summary>Uploads a font baked beforehand, perhaps on another thread; needs an open window.</summary>
    public RaylibFonts(Log log, FontBake bake)
    {
        using (bake)
        {
            if (bake.FilePath != null && bake.TryUpload(_Fonts))
            {
                FilePath = bake.FilePath;
                GlyphCount = bake.GlyphCount;
                return;
            }
        }
        if (bake.FilePath != null)
            log.Error($"font: the glyph atlas of {bake.FilePath} could not be uploaded. Using the built-in font, which shows ASCII only.");
        IsFallback = true;
    }

    /// <summary>The pixel sizes baked: a small one for captions and a large one for titles.</summary>
    public static IReadOnlyList<int> BakeSizes => _BakeSizes;

    /// <summary>True when text is drawn with the built-in ASCII font.</summary>
    public bool IsFallback { get; }

    public string? FilePath { get; }
    public int GlyphCount { get; }

    /// <summary>The baked font that suits text drawn at <paramref name="pixelSize"/>.</summary>
    public Font For(float pixelSize)
    {
        if (_Fonts.Count == 0)
            return GetFontDefault();
        var bake = BakeSizeFor(pixelSize);
        foreach (var (size, font) in _Fonts)
            if (size == bake)
                return font;
        return _Fonts[^1].Font;
    }

    public void Dispose()
    {
        if (_Disposed)
            return;
        _Disposed = true;
        UnloadAll();
    }

    private void UnloadAll()
    {
        foreach (var (_, font) in _Fonts)
            UnloadFont(font);
        _Fonts.Clear();
    }
}
