using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Text;

/// <summary>
/// The font's glyphs rasterised and packed into atlas images for each size, all on the CPU, so it can be
/// done on another thread while the window opens; <see cref="RaylibFonts"/> uploads the atlases once a
/// window is there. A damaged file is reported and the next candidate tried, so a broken shipped font
/// still leaves the system one.
/// </summary>
public sealed unsafe class FontBake : IDisposable
{
    // Raylib's padding around each glyph in its atlas, as its own TrueType loader uses.
    private const int GlyphPadding = 4;

    private readonly List<Baked> _Sizes = new();

    private FontBake()
    {
    }

    /// <summary>The file baked, or null when none could be (the built-in font is then used).</summary>
    public string? FilePath { get; private set; }

    public int GlyphCount { get; private set; }

    /// <summary>Bakes the first usable candidate at every size; logs each file refused and, when none is left, what to install.</summary>
    public static FontBake Run(Log log, FontLocator locator, IEnumerable<string>? texts, IReadOnlyList<int> sizes)
    {
        var bake = new FontBake();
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
            if (bake.TryBake(data, codepoints, sizes))
            {
                bake.FilePath = path;
                bake.GlyphCount = codepoints.Length;
                return bake;
            }
            log.Error($"font: raylib could not read {path}; it is not used.");
        }
        log.Error($"font: no usable {FontLocator.FileName} (looked in {string.Join(", ", locator.Candidates)}); " +
                  $"install the Debian package {FontLocator.DebianPackage}. Using the built-in font, which shows ASCII only.");
        return bake;
    }

    /// <summary>
    /// The glyphs baked for the size that draws <paramref name="pixelSize"/> (as <see cref="RaylibFonts.For"/>
    /// picks it) as a font without its atlas, or null when nothing is baked or the bake was handed over.
    /// raylib measures such a font only while no window is open; a window measures with its uploaded fonts.
    /// </summary>
    public Font? MeasuringFont(float pixelSize)
    {
        if (_Sizes.Count == 0)
            return null;
        var size = RaylibFonts.BakeSizeFor(pixelSize);
        var baked = _Sizes[^1];
        foreach (var b in _Sizes)
            if (b.Size == size)
                baked = b;
        return new Font
        {
            BaseSize = baked.Size,
            GlyphCount = baked.Count,
            GlyphPadding = GlyphPadding,
            Recs = baked.Recs,
            Glyphs = baked.Glyphs,
        };
    }

    /// <summary>
    /// Hands each size's glyphs over as a font whose atlas is uploaded now (a window must be open); the
    /// bake is empty afterwards. Returns false, with nothing handed over, when an upload failed.
    /// </summary>
    public bool TryUpload(List<(int Size, Font Font)> fonts)
    {
        var made = new List<(int, Font)>();
        foreach (var baked in _Sizes)
        {
            var texture = LoadTextureFromImage(baked.Atlas);
            if (texture.Id == 0)
            {
                foreach (var (_, font) in made)
                    UnloadTexture(font.Texture);
                return false;
            }
            SetTextureFilter(texture, TextureFilter.Bilinear);
            made.Add((baked.Size, new Font
            {
                BaseSize = baked.Size,
                GlyphCount = baked.Count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = baked.Recs,
                Glyphs = baked.Glyphs,
            }));
        }
        foreach (var baked in _Sizes)
            UnloadImage(baked.Atlas);
        _Sizes.Clear();
        fonts.AddRange(made);
        return true;
    }

    public void Dispose()
    {
        foreach (var baked in _Sizes)
            Free(baked);
        _Sizes.Clear();
    }

    private static void Free(Baked baked)
    {
        UnloadImage(baked.Atlas);
        UnloadFontData(baked.Glyphs, baked.Count);
        MemFree(baked.Recs);
    }

    private bool TryBake(byte[] data, int[] codepoints, IReadOnlyList<int> sizes)
    {
        // The sizes are independent, so they are rasterised side by side.
        var baked = new Baked?[sizes.Count];
        Parallel.For(0, sizes.Count, i => baked[i] = BakeOne(data, codepoints, sizes[i]));
        if (baked.All(b => b != null))
        {
            _Sizes.AddRange(baked.Select(b => b!.Value));
            return true;
        }
        foreach (var b in baked)
            if (b is { } ok)
                Free(ok);
        return false;
    }

    private static Baked? BakeOne(byte[] data, int[] codepoints, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Width <= 0 || recs == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        return new Baked(size, codepoints.Length, glyphs, recs, atlas);
    }

    private readonly struct Baked
    {
        public Baked(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
        {
            Size = size;
            Count = count;
            Glyphs = glyphs;
            Recs = recs;
            Atlas = atlas;
        }

        public int Size { get; }
        public int Count { get; }
        public GlyphInfo* Glyphs { get; }
        public Rectangle* Recs { get; }
        public Image Atlas { get; }
    }
}
