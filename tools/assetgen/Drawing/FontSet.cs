using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>
/// The two typefaces every picture is drawn with: a colour emoji face for the pictures and a sans face
/// for lettering. Both come from Debian packages, so a missing file names the package to install.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] _emojiPaths =
    [
        "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf",
        "/usr/share/fonts/noto/NotoColorEmoji.ttf",
    ];

    private static readonly string[] _sansBoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private static readonly string[] _sansPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    private FontSet(SKTypeface emoji, SKTypeface sans, SKTypeface sansBold)
    {
        Emoji = emoji;
        Sans = sans;
        SansBold = sansBold;
    }

    public SKTypeface Emoji { get; }
    public SKTypeface Sans { get; }
    public SKTypeface SansBold { get; }

    /// <summary>Loads all faces or throws <see cref="MissingFontException"/> naming the package.</summary>
    public static FontSet Load()
    {
        var emoji = Open(_emojiPaths, "Noto Color Emoji", "fonts-noto-color-emoji");
        var sans = Open(_sansPaths, "DejaVu Sans", "fonts-dejavu-core");
        var bold = Open(_sansBoldPaths, "DejaVu Sans Bold", "fonts-dejavu-core");
        return new FontSet(emoji, sans, bold);
    }

    /// <summary>The sans face's file, for checks that need its character coverage.</summary>
    public static string? SansPath => _sansPaths.FirstOrDefault(File.Exists);

    private static SKTypeface Open(string[] candidates, string fontName, string package)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path))
                continue;
            var face = SKTypeface.FromFile(path);
            if (face != null)
                return face;
        }
        throw new MissingFontException(fontName, package, candidates[0]);
    }

    public void Dispose()
    {
        Emoji.Dispose();
        Sans.Dispose();
        SansBold.Dispose();
    }
}
