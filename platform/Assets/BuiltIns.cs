using System.Text.Json.Serialization.Metadata;
namespace Platform.Assets;

/// <summary>
/// Resources shipped with the program under <c>assets/builtin/</c>, read synchronously by path.
/// Paths use <c>\</c> or <c>/</c> and carry no extension: the kind picks it. Every path goes through
/// <see cref="AssetPath"/> first, so a tampered name cannot reach outside the folder; a miss throws
/// <see cref="FileNotFoundException"/> with the path asked for.
/// </summary>
public sealed class BuiltIns
{
    public const string FolderName = "builtin";

    private readonly AssetFiles? _Files;
    private readonly Dictionary<string, object> _Cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _Broken = new(StringComparer.Ordinal);

    /// <param name="root">The built-in folder, or null for a host with none (every load misses).</param>
    /// <param name="images">The start check's decoded images, or null to read only image sizes.</param>
    public BuiltIns(string? root, CheckedImages? images = null)
    {
        _Files = root == null ? null : new AssetFiles(root, images);
    }

    public string? Root => _Files?.Root;

    /// <summary>A text asset: <c>path.json</c>, else <c>path.txt</c>, else the path as given.</summary>
    public TextBlob LoadText(string path) =>
        Get(path, [".json", ".txt", ""], (rel, name) => _Files!.ReadText(rel, name));

    /// <summary>A sprite described by <c>path.sprite.json</c>, else one over the whole <c>path.png</c>.</summary>
    public Sprite LoadSprite(string path) =>
        Get(path, [AssetFiles.SpriteSuffix, ".png"], (rel, name) => _Files!.ReadSprite(rel, name));

    public Atlas LoadAtlas(string path) =>
        Get(path, [AssetFiles.AtlasSuffix], (rel, name) => _Files!.ReadAtlas(rel, name));

    public TextureRef LoadTexture(string path) =>
        Get(path, [".png"], (rel, _) => _Files!.Texture(rel, path));

    /// <summary>
    /// A clip whose length comes from its WAV or QOA header (or the given length). A damaged file gives a
    /// silent clip of no length instead: one sound is not worth stopping the game for, and the start
    /// check has already said which file it is.
    /// </summary>
    public SoundClip LoadClip(string path, float? lengthSeconds = null)
    {
        try
        {
            return Get(path, [".wav", ".qoa", ".ogg", ".mp3", ""], (rel, name) => _Files!.ReadClip(rel, name, lengthSeconds));
        }
        catch (InvalidDataException)
        {
            var rel = AssetPath.Normalize(path);
            return new SoundClip(rel[(rel.LastIndexOf('/') + 1)..], 0f);
        }
    }

    /// <summary>
    /// The start check of the built-in folder: every file read whole (images decoded, descriptions and
    /// JSON texts parsed, clip headers read). A broken file is kept out, so a later load of it throws
    /// <see cref="InvalidDataException"/> with the same line, and is returned with its path under
    /// <paramref name="prefix"/> (the folder's place in the assets folder).
    /// </summary>
    public List<PackageProblem> CheckAll(string prefix)
    {
        var problems = new List<PackageProblem>();
        if (_Files == null || !Directory.Exists(_Files.Root))
            return problems;
        foreach (var full in Directory.EnumerateFiles(_Files.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(_Files.Root, full).Replace('\\', '/');
            var shown = prefix + "/" + rel;
            try
            {
                CheckFile(rel);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                var message = e.Message.Contains(rel, StringComparison.Ordinal) ? e.Message.Replace(rel, shown, StringComparison.Ordinal) : $"{shown}: {e.Message}";
                _Broken[rel] = message;
                problems.Add(new PackageProblem(shown, message));
            }
        }
        return problems;

        void CheckFile(string rel)
        {
            if (rel.EndsWith(AssetFiles.SpriteSuffix, StringComparison.Ordinal))
                _Files.ReadSprite(rel, rel);
            else if (rel.EndsWith(AssetFiles.AtlasSuffix, StringComparison.Ordinal))
                _Files.ReadAtlas(rel, rel);
            else if (rel.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                _Files.Texture(rel, rel);
            else if (rel.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || rel.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
            {
                var text = _Files.ReadText(rel, rel);
                AssetFiles.CheckJson(text, rel);
                if (text.HasUndecodableBytes)
                    problems.Add(new PackageProblem(prefix + "/" + rel, $"{prefix}/{rel} holds bytes that are not UTF-8; they show as replacement marks", StillUsable: true));
            }
            else if (AudioLength.HasReadableHeader(rel))
                _Files.ReadClip(rel, rel, null, checkHeader: true);
        }
    }

    /// <summary>JSON text read into a typed record (see <see cref="JsonRecords"/>).</summary>
    public T LoadRecord<T>(string path, JsonTypeInfo<T> type) where T : new()
    {
        var text = LoadText(path);
        return JsonRecords.Read(text.Text, type, path);
    }

    /// <summary>Full path of a built-in file with its extension (fonts and the like), checked like every path.</summary>
    public string FilePath(string pathWithExtension)
    {
        var rel = AssetPath.Normalize(pathWithExtension);
        if (_Files == null)
            throw new FileNotFoundException($"Built-in resource \"{pathWithExtension}\" not found (no built-in folder).", pathWithExtension);
        var full = _Files.FullPath(rel);
        if (!File.Exists(full))
            throw new FileNotFoundException($"Built-in resource \"{pathWithExtension}\" not found.", pathWithExtension);
        return full;
    }

    private T Get<T>(string path, string[] extensions, Func<string, string, T> read) where T : class
    {
        var rel = AssetPath.Normalize(path);
        if (_Files == null)
            throw new FileNotFoundException($"Built-in resource \"{path}\" not found (no built-in folder).", path);
        // A path asked for before is answered without looking at the disk again for the files it lacks.
        var asked = typeof(T).Name + "?" + rel;
        if (_Cache.TryGetValue(asked, out var known))
            return (T)known;
        var name = rel[(rel.LastIndexOf('/') + 1)..];
        foreach (var ext in extensions)
        {
            var candidate = rel + ext;
            var key = typeof(T).Name + ":" + candidate;
            if (!_Cache.TryGetValue(key, out var value))
            {
                if (!File.Exists(_Files.FullPath(candidate)))
                    continue;
                if (_Broken.TryGetValue(candidate, out var broken))
                    throw new InvalidDataException(broken);
                value = read(candidate, name);
                _Cache[key] = value;
            }
            _Cache[asked] = value;
            return (T)value;
        }
        throw new FileNotFoundException($"Built-in resource \"{path}\" not found.", path);
    }
}
