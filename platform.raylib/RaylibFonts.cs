using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Owns the interface font, baked at a small and a large pixel size so both captions and titles stay
/// sharp. When no TrueType file can be found or read, it says so once and falls back to raylib's
/// built-in font: ASCII shows, other letters do not, and nothing crashes.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    private static readonly int[] s_BakeSizes = { 32, 72 };

    /// <summary>The pixel size of the baked font that draws text at <paramref name="pixelSize"/>.</summary>
    public static int BakeSizeFor(float pixelSize)
    {
        foreach (var size in s_BakeSizes)
            if (pixelSize <= size * 1.1f)
                return size;
        return s_BakeSizes[^1];
    }

    private readonly List<(int Size, Font Font)> m_Fonts = new();
    private bool m_Disposed;

    /// <summary>
    /// Loads the font; needs an open window, because the glyph atlas is a texture. A damaged file is
    /// reported and the next candidate tried, so a broken shipped font still leaves the system one.
    /// </summary>
    public RaylibFonts(Log log, FontLocator locator, IEnumerable<string>? texts = null)
    {
        var codepoints = GlyphSet.Build(texts);
        foreach (var path in locator.Existing())
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"font: could not read {path}: {e.Message}");
                continue;
            }
            if (!TrueTypeCheck.IsUsable(data, out var problem))
            {
                log.Error($"font: {path} is damaged ({problem}); it is not used.");
                continue;
            }
            if (Bake(data, codepoints))
            {
                FilePath = path;
                GlyphCount = codepoints.Length;
                return;
            }
            log.Error($"font: raylib could not read {path}; it is not used.");
        }
        log.Error($"font: no usable {FontLocator.FileName} (looked in {string.Join(", ", locator.Candidates)}); " +
                  $"install the Debian package {FontLocator.DebianPackage}. Using the built-in font, which shows ASCII only.");
        IsFallback = true;
    }

    private bool Bake(byte[] data, int[] codepoints)
    {
        var builtIn = GetFontDefault();
        foreach (var size in s_BakeSizes)
        {
            var font = LoadFontFromMemory(".ttf", data, size, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.Texture.Id == builtIn.Texture.Id || font.GlyphCount == 0)
            {
                UnloadAll();
                return false;
            }
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            m_Fonts.Add((size, font));
        }
        return true;
    }

    /// <summary>True when text is drawn with the built-in ASCII font.</summary>
    public bool IsFallback { get; }

    public string? FilePath { get; }
    public int GlyphCount { get; }

    /// <summary>The baked font that suits text drawn at <paramref name="pixelSize"/>.</summary>
    public Font For(float pixelSize)
    {
        if (m_Fonts.Count == 0)
            return GetFontDefault();
        var bake = BakeSizeFor(pixelSize);
        foreach (var (size, font) in m_Fonts)
            if (size == bake)
                return font;
        return m_Fonts[^1].Font;
    }

    public void Dispose()
    {
        if (m_Disposed)
            return;
        m_Disposed = true;
        UnloadAll();
    }

    private void UnloadAll()
    {
        foreach (var (_, font) in m_Fonts)
            UnloadFont(font);
        m_Fonts.Clear();
    }
}
