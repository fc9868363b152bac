using System.Text;
using System.Text.Json;
using Platform.Core;

namespace Platform.Assets;

/// <summary>
/// Reads asset files under one root folder: atlas descriptions, sprites, texts and clips. Textures
/// are shared per image file, so every sprite of one atlas points at one <see cref="TextureRef"/>.
/// </summary>
/// <remarks>
/// Atlas: <c>{"image","width"?,"height"?,"sprites":[{"name","x","y","w","h","pivot"?,"ppu"?,"border"?}]}</c>.
/// Sprite: <c>{"image","x"?,"y"?,"w"?,"h"?,"pivot"?,"ppu"?,"border"?}</c> in a <c>.sprite.json</c>, or a
/// bare <c>.png</c> (with such a description beside it when there is one). <c>image</c> names a PNG in
/// the same folder; without it the description's own name with <c>.png</c> is used. Rectangles are
/// given from the image's top left, as image tools write them, and turned into the bottom-left
/// rectangles <see cref="Sprite.PixelRect"/> holds. Pivots are fractions with (0, 0) at the sprite's
/// bottom left; borders are (left, bottom, right, top) in pixels.
/// </remarks>
public sealed class AssetFiles
{
    public const string AtlasSuffix = ".atlas.json";
    public const string SpriteSuffix = ".sprite.json";
    private const float DefaultPixelsPerUnit = 100f;

    /// <summary>
    /// The most a text asset may hold: a hundred times the largest the package has (the catalog, 20 KB),
    /// so a damaged or swapped file cannot fill the memory. A larger one is refused before it is read.
    /// </summary>
    public const int MaxTextBytes = 2 * 1024 * 1024;

    private static readonly UTF8Encoding _StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly JsonDocumentOptions _JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, TextureRef> _Textures = new(StringComparer.Ordinal);
    private readonly CheckedImages? _Images;

    /// <param name="images">When given, every image is decoded whole before its size is trusted.</param>
    public AssetFiles(string root, CheckedImages? images = null)
    {
        Root = Path.GetFullPath(root);
        _Images = images;
    }

    public string Root { get; }

    /// <summary>Full path of a checked relative name under the root.</summary>
    public string FullPath(string relative) => AssetPath.Combine(Root, AssetPath.Normalize(relative));

    /// <summary>
    /// A name that AssetPath refuses throws ArgumentException here instead of giving false.
    /// </summary>
    public bool Exists(string relative) => File.Exists(FullPath(relative));

    public Atlas ReadAtlas(string relative, string name)
    {
        using var doc = ParseJson(relative);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Bad(relative, "the atlas description is not a JSON object");
        var texture = DescribedTexture(root, relative, AtlasSuffix);
        if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            throw Bad(relative, "\"sprites\" is missing or not an array");
        var list = new List<Sprite>(sprites.GetArrayLength());
        // A name given twice would leave one of the two pictures out of reach.
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        int i = 0;
        foreach (var s in sprites.EnumerateArray())
        {
            if (s.ValueKind != JsonValueKind.Object)
                throw Bad(relative, $"sprite {i} is not an object");
            if (!s.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(n.GetString()))
                throw Bad(relative, $"sprite {i} has no name");
            var spriteName = n.GetString()!;
            if (!seen.TryAdd(spriteName, i))
                throw Bad(relative, $"sprites {seen[spriteName]} and {i} are both named \"{spriteName}\"");
            list.Add(ReadSpriteIn(s, spriteName, texture, relative, wholeByDefault: false));
            i++;
        }
        return new Atlas(name, list);
    }

    /// <summary>A sprite from a <c>.sprite.json</c> description or a bare <c>.png</c>.</summary>
    public Sprite ReadSprite(string relative, string name)
    {
        if (relative.EndsWith(SpriteSuffix, StringComparison.Ordinal))
        {
            using var doc = ParseJson(relative);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw Bad(relative, "the sprite description is not a JSON object");
            var texture = DescribedTexture(doc.RootElement, relative, SpriteSuffix);
            return ReadSpriteIn(doc.RootElement, name, texture, relative, wholeByDefault: true);
        }
        if (!relative.EndsWith(".png", StringComparison.Ordinal))
            throw Bad(relative, $"a sprite file must be a {SpriteSuffix} description or a .png image");
        var image = Texture(relative, relative);
        // Drops the four characters of ".png", so "ui/hero.png" looks for "ui/hero.sprite.json".
        var side = relative[..^4] + SpriteSuffix;
        if (!File.Exists(FullPath(side)))
            return new Sprite(name, image, new RectF(0, 0, image.Width, image.Height));
        using var sideDoc = ParseJson(side);
        if (sideDoc.RootElement.ValueKind != JsonValueKind.Object)
            throw Bad(side, "the sprite description is not a JSON object");
        // The image is already fixed by the .png asked for, so the description adds only
        // rectangle, pivot, ppu and border; errors name the description, not the image.
        return ReadSpriteIn(sideDoc.RootElement, name, image, side, wholeByDefault: true);
    }

    public TextBlob ReadText(string relative, string name)
    {
        var path = FullPath(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Text asset file {relative} does not exist.", path);
        long length = new FileInfo(path).Length;
        if (length > MaxTextBytes)
            throw Bad(relative, $"it is {length / (1024 * 1024.0):0.0} MB, more than the {MaxTextBytes / (1024 * 1024)} MB a text of the game may take");
        var bytes = File.ReadAllBytes(path);
        int skip = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        try
        {
            return new TextBlob(name, _StrictUtf8.GetString(bytes, skip, bytes.Length - skip));
        }
        catch (DecoderFallbackException)
        {
            return new TextBlob(name, Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip), hasUndecodableBytes: true);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the file when a <c>.json</c> text is not well-formed JSON.</summary>
    public static void CheckJson(TextBlob text, string relative)
    {
        if (!relative.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            return;
        try
        {
            using var _ = JsonDocument.Parse(text.Text, _JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{relative} is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// A clip with the given length, or the length from the file's header when none is given. With
    /// <paramref name="checkHeader"/> a WAV or QOA file's own header must be whole even when the length is given.
    /// </summary>
    public SoundClip ReadClip(string relative, string name, float? length, bool checkHeader = false)
    {
        var path = FullPath(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Audio file {relative} does not exist.", path);
        // Read even when a length is given, because checkHeader needs the outcome. A WAV with
        // 88200 data bytes at 44100 bytes per second gives 2 seconds.
        bool readable = AudioLength.TryRead(path, out var fromHeader);
        // HasReadableHeader judges by extension, so an .ogg passes here although TryRead cannot
        // read it, while a .wav that cannot be read is refused.
        if (checkHeader && !readable && AudioLength.HasReadableHeader(relative))
            throw Bad(relative, "the sound's header is missing or cut short");
        float seconds;
        if (length is { } l)
            seconds = l;
        else if (readable)
            seconds = fromHeader;
        else
            throw Bad(relative, "no length is given and none can be read from the file (only WAV and QOA headers are read)");
        return new SoundClip(name, seconds, path);
    }

    /// <summary>The texture of an image file, shared by every sprite cut from it.</summary>
    public TextureRef Texture(string relative, string usedBy)
    {
        var path = FullPath(relative);
        if (_Textures.TryGetValue(path, out var t))
            return t;
        if (!File.Exists(path))
            throw new FileNotFoundException($"{usedBy}: image {relative} does not exist.", path);
        if (_Images != null)
        {
            var image = _Images.Get(path, relative);
            if (image.Error != null)
                throw new InvalidDataException(usedBy == relative ? image.Error : $"{usedBy}: {image.Error}");
            t = new TextureRef(path, image.Width, image.Height, path);
        }
        else
        {
            var (w, h) = ImageSize.ReadPng(path);
            t = new TextureRef(path, w, h, path);
        }
        _Textures[path] = t;
        return t;
    }

    private TextureRef DescribedTexture(JsonElement root, string relative, string suffix)
    {
        string imageRel;
        if (root.TryGetProperty("image", out var image))
        {
            if (image.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(image.GetString()))
                throw Bad(relative, "\"image\" is not a file name");
            // Checked on its own first, so the line names the value as written, not as joined to the folder.
            if (!AssetPath.TryNormalize(image.GetString(), out var named, out var reason))
                throw Bad(relative, $"\"image\" \"{image.GetString()}\" is not allowed: {reason}");
            imageRel = SiblingPath(relative, named);
        }
        else if (relative.EndsWith(suffix, StringComparison.Ordinal))
        {
            imageRel = relative[..^suffix.Length] + ".png";
        }
        else
        {
            throw Bad(relative, $"no \"image\" is given and the name does not end in {suffix}");
        }
        var texture = Texture(imageRel, relative);
        if (root.TryGetProperty("width", out var w) && (!w.TryGetInt32(out var wv) || wv != texture.Width))
            throw Bad(relative, $"\"width\" does not match the {texture.Width} px wide image {imageRel}");
        if (root.TryGetProperty("height", out var h) && (!h.TryGetInt32(out var hv) || hv != texture.Height))
            throw Bad(relative, $"\"height\" does not match the {texture.Height} px high image {imageRel}");
        return texture;
    }

    private static Sprite ReadSpriteIn(JsonElement s, string name, TextureRef texture, string file, bool wholeByDefault)
    {
        // x and y come first because the default size is what remains beyond them: in an image 64
        // wide, x = 16 gives w = 48.
        float x = Number(s, "x", file, name, wholeByDefault ? 0 : null);
        float y = Number(s, "y", file, name, wholeByDefault ? 0 : null);
        float w = Number(s, "w", file, name, wholeByDefault ? texture.Width - x : null);
        float h = Number(s, "h", file, name, wholeByDefault ? texture.Height - y : null);
        if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.Width || y + h > texture.Height)
            throw Bad(file, $"sprite \"{name}\" ({x},{y} {w}x{h}) lies outside its {texture.Width}x{texture.Height} image");

        // These defaults survive only when the key is absent; a present pivot or ppu overwrites
        // them through the out arguments.
        float px = 0.5f, py = 0.5f, ppu = DefaultPixelsPerUnit;
        if (s.TryGetProperty("pivot", out var pivot)
            && (pivot.ValueKind != JsonValueKind.Array || pivot.GetArrayLength() != 2
                || !pivot[0].TryGetSingle(out px) || !pivot[1].TryGetSingle(out py)))
            throw Bad(file, $"sprite \"{name}\": \"pivot\" must be two numbers");
        if (s.TryGetProperty("ppu", out var p) && (p.ValueKind != JsonValueKind.Number || !p.TryGetSingle(out ppu) || !(ppu > 0)))
            throw Bad(file, $"sprite \"{name}\": \"ppu\" must be a positive number");

        SpriteBorder? border = null;
        if (s.TryGetProperty("border", out var b))
        {
            // Opposite borders must add up to less than the sprite's size: with w = 10, 4 and 5
            // leave one pixel, while 5 and 5 are refused.
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4
                || !b[0].TryGetSingle(out var l) || !b[1].TryGetSingle(out var bo) || !b[2].TryGetSingle(out var r) || !b[3].TryGetSingle(out var t)
                || l < 0 || bo < 0 || r < 0 || t < 0 || l + r >= w || bo + t >= h)
                throw Bad(file, $"sprite \"{name}\": \"border\" must be four pixel sizes that leave a middle");
            border = new SpriteBorder(l, bo, r, t);
        }
        // Flips y from top-left to bottom-left origin: in an image 100 high, y = 10 and h = 20
        // give a bottom edge at 70.
        return new Sprite(name, texture, new RectF(x, texture.Height - y - h, w, h), px, py, ppu, border);
    }

    /// <summary>
    /// A null fallback makes the key required. The fallback covers only an absent key; a present
    /// value of the wrong kind still throws.
    /// </summary>
    private static float Number(JsonElement e, string key, string file, string name, float? fallback)
    {
        if (!e.TryGetProperty(key, out var v))
        {
            if (fallback is { } f0)
                return f0;
            throw Bad(file, $"sprite \"{name}\": \"{key}\" is missing");
        }
        // The kind is tested first because TryGetSingle throws on anything but a number; IsFinite
        // refuses values too large for a float, which would upset the bounds checks in
        // ReadSpriteIn.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Bad(file, $"sprite \"{name}\": \"{key}\" is not a number");
        return f;
    }

    /// <summary>
    /// Puts name in the folder of relative, keeping the slash: "ui/hero.sprite.json" and "hero.png"
    /// give "ui/hero.png". Only '/' counts as a separator in relative; Normalize then refuses ".."
    /// segments in the result.
    /// </summary>
    private static string SiblingPath(string relative, string name)
    {
        int slash = relative.LastIndexOf('/');
        return AssetPath.Normalize(slash < 0 ? name : relative[..(slash + 1)] + name);
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it after its last use of the
    /// elements.
    /// </summary>
    private JsonDocument ParseJson(string relative)
    {
        var path = FullPath(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"{relative} does not exist.", path);
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            // Rewrapped because BuiltIns.CheckAll catches InvalidDataException but not
            // JsonException; unwrapped, one malformed description would end the whole check.
            throw new InvalidDataException($"{relative} is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Returns the exception so callers can write "throw Bad(...)" and the compiler sees the path
    /// end there. BuiltIns.CheckAll looks for the file name in the message to replace it with the
    /// prefixed path.
    /// </summary>
    private static InvalidDataException Bad(string file, string what) => new($"{file}: {what}.");
}
