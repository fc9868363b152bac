using System.Text.Json;
using Platform.Core;

namespace Platform.Assets;

/// <summary>
/// Reads asset files under one root folder: atlas descriptions, sprites (a PNG with an optional
/// <c>.sprite.json</c> beside it), texts and clips. Textures are shared per image file, so every
/// sprite of one atlas points at one <see cref="TextureRef"/>.
/// </summary>
/// <remarks>
/// Atlas format: <c>{"texture":"x.png"?, "sprites":[{"name","x","y","w","h","pivot":[px,py]?,"ppu"?}]}</c>.
/// Sprite rectangles are given in image pixels from the top left, as image tools write them, and
/// turned into the bottom-left rectangles <see cref="Sprite.PixelRect"/> holds. Without "texture"
/// the image is the description's name with <c>.atlas.json</c> replaced by <c>.png</c>.
/// </remarks>
public sealed class AssetFiles
{
    public const string AtlasSuffix = ".atlas.json";
    public const string SpriteSuffix = ".sprite.json";
    private const float DefaultPixelsPerUnit = 100f;

    private readonly Dictionary<string, TextureRef> m_Textures = new(StringComparer.Ordinal);

    public AssetFiles(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>Full path of a checked relative name under the root.</summary>
    public string FullPath(string relative) => AssetPath.Combine(Root, AssetPath.Normalize(relative));

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    public Atlas ReadAtlas(string relative, string name)
    {
        var path = FullPath(relative);
        using var doc = ParseJson(path);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Bad(relative, "the atlas description is not a JSON object");

        string textureRel;
        if (root.TryGetProperty("texture", out var tex))
        {
            if (tex.ValueKind != JsonValueKind.String)
                throw Bad(relative, "\"texture\" is not a string");
            textureRel = SiblingPath(relative, tex.GetString()!);
        }
        else
        {
            if (!relative.EndsWith(AtlasSuffix, StringComparison.Ordinal))
                throw Bad(relative, $"no \"texture\" given and the name does not end in {AtlasSuffix}");
            textureRel = relative[..^AtlasSuffix.Length] + ".png";
        }
        var texture = Texture(textureRel, relative);

        if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            throw Bad(relative, "\"sprites\" is missing or not an array");
        var list = new List<Sprite>(sprites.GetArrayLength());
        int i = 0;
        foreach (var s in sprites.EnumerateArray())
        {
            list.Add(ReadAtlasSprite(s, texture, relative, i));
            i++;
        }
        return new Atlas(name, list);
    }

    public Sprite ReadSprite(string relative, string name)
    {
        if (!relative.EndsWith(".png", StringComparison.Ordinal))
            throw Bad(relative, "a sprite file must be a .png image");
        var texture = Texture(relative, relative);
        float px = 0.5f, py = 0.5f, ppu = DefaultPixelsPerUnit;
        var side = relative[..^4] + SpriteSuffix;
        var sidePath = FullPath(side);
        if (File.Exists(sidePath))
        {
            using var doc = ParseJson(sidePath);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw Bad(side, "the sprite description is not a JSON object");
            (px, py, ppu) = ReadPivotAndPpu(doc.RootElement, side, name);
        }
        return new Sprite(name, texture, new RectF(0, 0, texture.Width, texture.Height), px, py, ppu);
    }

    public TextBlob ReadText(string relative, string name)
    {
        var path = FullPath(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Text asset file {relative} does not exist.", path);
        return new TextBlob(name, File.ReadAllText(path));
    }

    /// <summary>A clip with the given length, or the length from the file's header when none is given.</summary>
    public SoundClip ReadClip(string relative, string name, float? length)
    {
        var path = FullPath(relative);
        if (!File.Exists(path))
            throw new FileNotFoundException($"Audio file {relative} does not exist.", path);
        float seconds;
        if (length is { } l)
            seconds = l;
        else if (!AudioLength.TryRead(path, out seconds))
            throw Bad(relative, "no length is given and none can be read from the file (only WAV and QOA headers are read)");
        return new SoundClip(name, seconds, path);
    }

    /// <summary>The texture of an image file, shared by every sprite cut from it.</summary>
    public TextureRef Texture(string relative, string usedBy)
    {
        var path = FullPath(relative);
        if (m_Textures.TryGetValue(path, out var t))
            return t;
        if (!File.Exists(path))
            throw new FileNotFoundException($"{usedBy}: image {relative} does not exist.", path);
        var (w, h) = ImageSize.ReadPng(path);
        t = new TextureRef(path, w, h, path);
        m_Textures[path] = t;
        return t;
    }

    private static Sprite ReadAtlasSprite(JsonElement s, TextureRef texture, string file, int index)
    {
        if (s.ValueKind != JsonValueKind.Object)
            throw Bad(file, $"sprite {index} is not an object");
        if (!s.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(n.GetString()))
            throw Bad(file, $"sprite {index} has no name");
        var name = n.GetString()!;
        float x = Number(s, "x", file, name), y = Number(s, "y", file, name);
        float w = Number(s, "w", file, name), h = Number(s, "h", file, name);
        if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.Width || y + h > texture.Height)
            throw Bad(file, $"sprite \"{name}\" ({x},{y} {w}x{h}) lies outside its {texture.Width}x{texture.Height} image");
        var (px, py, ppu) = ReadPivotAndPpu(s, file, name);
        var rect = new RectF(x, texture.Height - y - h, w, h);
        return new Sprite(name, texture, rect, px, py, ppu);
    }

    private static (float, float, float) ReadPivotAndPpu(JsonElement e, string file, string name)
    {
        float px = 0.5f, py = 0.5f, ppu = DefaultPixelsPerUnit;
        if (e.TryGetProperty("pivot", out var pivot))
        {
            if (pivot.ValueKind != JsonValueKind.Array || pivot.GetArrayLength() != 2
                || !pivot[0].TryGetSingle(out px) || !pivot[1].TryGetSingle(out py))
                throw Bad(file, $"sprite \"{name}\": \"pivot\" must be two numbers");
        }
        if (e.TryGetProperty("ppu", out var p))
        {
            if (p.ValueKind != JsonValueKind.Number || !p.TryGetSingle(out ppu) || !(ppu > 0))
                throw Bad(file, $"sprite \"{name}\": \"ppu\" must be a positive number");
        }
        return (px, py, ppu);
    }

    private static float Number(JsonElement e, string key, string file, string name)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Bad(file, $"sprite \"{name}\": \"{key}\" is missing or not a number");
        return f;
    }

    private static string SiblingPath(string relative, string name)
    {
        int slash = relative.LastIndexOf('/');
        var joined = slash < 0 ? name : relative[..(slash + 1)] + name;
        return AssetPath.Normalize(joined);
    }

    private static JsonDocument ParseJson(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"{path} does not exist.", path);
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {e.Message}", e);
        }
    }

    private static InvalidDataException Bad(string file, string what) => new($"{file}: {what}.");
}
