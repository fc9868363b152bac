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

    private readonly AssetFiles? m_Files;
    private readonly Dictionary<string, object> m_Cache = new(StringComparer.Ordinal);

    /// <param name="root">The built-in folder, or null for a host with none (every load misses).</param>
    public BuiltIns(string? root)
    {
        m_Files = root == null ? null : new AssetFiles(root);
    }

    public string? Root => m_Files?.Root;

    /// <summary>A text asset: <c>path.json</c>, else <c>path.txt</c>, else the path as given.</summary>
    public TextBlob LoadText(string path) =>
        Get(path, [".json", ".txt", ""], (rel, name) => m_Files!.ReadText(rel, name));

    /// <summary>A sprite described by <c>path.sprite.json</c>, else one over the whole <c>path.png</c>.</summary>
    public Sprite LoadSprite(string path) =>
        Get(path, [AssetFiles.SpriteSuffix, ".png"], (rel, name) => m_Files!.ReadSprite(rel, name));

    public Atlas LoadAtlas(string path) =>
        Get(path, [AssetFiles.AtlasSuffix], (rel, name) => m_Files!.ReadAtlas(rel, name));

    public TextureRef LoadTexture(string path) =>
        Get(path, [".png"], (rel, _) => m_Files!.Texture(rel, path));

    /// <summary>A clip whose length comes from its WAV or QOA header (or the given length).</summary>
    public SoundClip LoadClip(string path, float? lengthSeconds = null) =>
        Get(path, [".wav", ".qoa", ".ogg", ".mp3", ""], (rel, name) => m_Files!.ReadClip(rel, name, lengthSeconds));

    /// <summary>JSON text read into a typed record (see <see cref="JsonRecords"/>).</summary>
    public T LoadRecord<T>(string path) where T : new()
    {
        var text = LoadText(path);
        return JsonRecords.Read<T>(text.Text, path);
    }

    /// <summary>Full path of a built-in file with its extension (fonts and the like), checked like every path.</summary>
    public string FilePath(string pathWithExtension)
    {
        var rel = AssetPath.Normalize(pathWithExtension);
        if (m_Files == null)
            throw new FileNotFoundException($"Built-in resource \"{pathWithExtension}\" not found (no built-in folder).", pathWithExtension);
        var full = m_Files.FullPath(rel);
        if (!File.Exists(full))
            throw new FileNotFoundException($"Built-in resource \"{pathWithExtension}\" not found.", pathWithExtension);
        return full;
    }

    private T Get<T>(string path, string[] extensions, Func<string, string, T> read) where T : class
    {
        var rel = AssetPath.Normalize(path);
        if (m_Files == null)
            throw new FileNotFoundException($"Built-in resource \"{path}\" not found (no built-in folder).", path);
        // A path asked for before is answered without looking at the disk again for the files it lacks.
        var asked = typeof(T).Name + "?" + rel;
        if (m_Cache.TryGetValue(asked, out var known))
            return (T)known;
        var name = rel[(rel.LastIndexOf('/') + 1)..];
        foreach (var ext in extensions)
        {
            var candidate = rel + ext;
            var key = typeof(T).Name + ":" + candidate;
            if (!m_Cache.TryGetValue(key, out var value))
            {
                if (!File.Exists(m_Files.FullPath(candidate)))
                    continue;
                value = read(candidate, name);
                m_Cache[key] = value;
            }
            m_Cache[asked] = value;
            return (T)value;
        }
        throw new FileNotFoundException($"Built-in resource \"{path}\" not found.", path);
    }
}
