using System.Collections.Concurrent;
using Platform.Assets;
using Platform.Host;

namespace Brem.SceneBremLib;

/// <summary>
/// The road by which packaged pictures, clips and texts reach the views. Every loaded asset stays in a
/// process-wide cache for the life of the process, keyed by name (or name + "+" + label); a load hands
/// back a handle that is finished at once or finishes later. The caches take games on several threads
/// (tests run side by side); the handles and requests belong to the thread of their manager. A failed request is asked for again on
/// the same handle, in a later frame, up to <see cref="AsyncOpHandle.MaxTries"/> times; then the handle
/// finishes as failed, so a file that is broken for good never keeps a screen loading.
/// </summary>
public sealed partial class ResourceManager
{
    private const string LABEL_SEPARATOR = "+";

    private static readonly ConcurrentDictionary<string, Atlas> _spriteAtlases = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, IReadOnlyList<Sprite>> _spritesGroup = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, IReadOnlyList<object>> _dataGroup = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, Sprite?>> _spritesInAtlas = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, TextBlob> _configs = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, TextBlob> _texts = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, TextBlob> _gameSupportData = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, SoundClip> _audioClips = new(StringComparer.Ordinal);

    private readonly string _initString;
    private readonly string _platform;
    private readonly BuiltIns _BuiltIns;

    private readonly Dictionary<CatalogRequest<IReadOnlyList<Atlas>>, AsyncOpHandle> _asyncsSpriteAtlas = new();
    private readonly Dictionary<CatalogRequest<TextBlob>, AsyncOpHandle> _asyncsConfigs = new();
    private readonly Dictionary<CatalogRequest<IReadOnlyList<TextBlob>>, AsyncOpHandle> _asyncGameSupportData = new();
    private readonly Dictionary<CatalogRequest<IReadOnlyList<TextBlob>>, AsyncOpHandle> _asyncsTextsConfigs = new();
    private readonly Dictionary<CatalogRequest<IReadOnlyList<Sprite>>, AsyncOpHandle> _asyncsSprites = new();
    private readonly Dictionary<CatalogRequest<IReadOnlyList<object>>, AsyncOpHandle> _asyncsData = new();
    private readonly Dictionary<CatalogRequest<SoundClip>, AsyncOpHandle> _asyncsAudioClips = new();

    private readonly LoadKind<IReadOnlyList<Atlas>, Atlas> _Atlases;
    private readonly LoadKind<IReadOnlyList<Sprite>, Sprite> m_Sprites;
    private readonly LoadKind<IReadOnlyList<Sprite>, IReadOnlyList<Sprite>> _SpriteGroups;
    private readonly LoadKind<IReadOnlyList<TextBlob>, TextBlob> _Texts;
    private readonly LoadKind<IReadOnlyList<TextBlob>, TextBlob> _GameSupportData;
    private readonly LoadKind<TextBlob, TextBlob> _Configs;
    private readonly LoadKind<SoundClip, SoundClip> _AudioClips;
    private readonly LoadKind<IReadOnlyList<object>, IReadOnlyList<object>> _DataGroups;

    /// <param name="initString">The resolution class ("2x" or "4x"), the second key of resolution-bound loads.</param>
    /// <param name="platform">The platform name, the second key of every support-data load.</param>
    /// <param name="services">The running host's services: its asset catalog and built-in resources.</param>
    public ResourceManager(string initString, string platform, HostServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _initString = initString ?? string.Empty;
        _platform = platform ?? string.Empty;
        _BuiltIns = services.BuiltIns;
        var catalog = services.Catalog;
        _Atlases = new(catalog, _spriteAtlases, _asyncsSpriteAtlas, (c, k) => c.LoadList<Atlas>(k), First);
        m_Sprites = new(catalog, _sprites, _asyncsSprites, (c, k) => c.LoadList<Sprite>(k), First);
        _SpriteGroups = new(catalog, _spritesGroup, _asyncsSprites, (c, k) => c.LoadList<Sprite>(k), Whole);
        _Texts = new(catalog, _texts, _asyncsTextsConfigs, (c, k) => c.LoadList<TextBlob>(k), First);
        _GameSupportData = new(catalog, _gameSupportData, _asyncGameSupportData, (c, k) => c.LoadList<TextBlob>(k), First);
        _Configs = new(catalog, _configs, _asyncsConfigs, (c, k) => c.LoadOne<TextBlob>(k[0]), Itself);
        _AudioClips = new(catalog, _audioClips, _asyncsAudioClips, (c, k) => c.LoadOne<SoundClip>(k[0]), Itself);
        _DataGroups = new(catalog, _dataGroup, _asyncsData, (c, k) => c.LoadList<object>(k), Whole);
    }

    public AsyncOpHandle LoadSpriteAtlas(string name, bool useInitString) =>
        _Atlases.Load(name, useInitString ? [name, _initString] : [name], h => _Atlases.Issue(h, [h.Name, _initString]));

    public AsyncOpHandle LoadSpriteAtlas(string name, string label) =>
        _Atlases.Load(Key(name, label), [name, label], RetrySameKeys(_Atlases));

    public AsyncOpHandle LoadSprite(string name, bool useInitString) =>
        m_Sprites.Load(name, useInitString ? [name, _initString] : [name], h => m_Sprites.Issue(h, [h.Name, _initString]));

    public AsyncOpHandle LoadSprite(string name, string label) =>
        m_Sprites.Load(Key(name, label), [name, label], RetrySameKeys(m_Sprites));

    public AsyncOpHandle LoadText(string name) =>
        _Texts.Load(name, [name], h => _Texts.Issue(h, [h.Name]));

    public AsyncOpHandle LoadText(string name, string label) =>
        _Texts.Load(Key(name, label), [name, label], RetrySameKeys(_Texts));

    public AsyncOpHandle LoadGameSupportData(string name) =>
        _GameSupportData.Load(name, [name, _platform], h => _GameSupportData.Issue(h, [h.Name, _platform]));

    public AsyncOpHandle LoadConfig(string name) =>
        _Configs.Load(name, [name], h => _Configs.Issue(h, [h.Name]));

    public AsyncOpHandle LoadAudioClip(string name) =>
        _AudioClips.Load(name, [name], h => _AudioClips.Issue(h, [h.Name]));

    /// <summary>
    /// Every sprite with that label. A failed request continues as a data-group load of the label and
    /// the resolution class, whose list of assets becomes the handle's object.
    /// </summary>
    public AsyncOpHandle LoadSprites(string? label)
    {
        var key = label ?? string.Empty;
        return _SpriteGroups.Load(key, [key], h => _DataGroups.Issue(h, [h.Name, _initString]));
    }

    public AsyncOpHandle LoadData(string? label)
    {
        var key = label ?? string.Empty;
        return _DataGroups.Load(key, [key], h => _DataGroups.Issue(h, [h.Name, _initString]));
    }

    /// <summary>Loads an atlas from the built-in resources and caches it under <paramref name="name"/>, which must be new.</summary>
    public void LoadSpriteAtlasFromSrc(string name, string path)
    {
        if (!_spriteAtlases.TryAdd(name, _BuiltIns.LoadAtlas(path)))
            throw new ArgumentException($"An atlas is cached under \"{name}\" already.", nameof(name));
    }

    /// <summary>Loads a sprite from the built-in resources unless one is cached under <paramref name="name"/>.</summary>
    public static void LoadSpriteFromResources(BuiltIns builtIns, string name, string path)
    {
        ArgumentNullException.ThrowIfNull(builtIns);
        if (_sprites.ContainsKey(name))
            return;
        _sprites.TryAdd(name, builtIns.LoadSprite(path));
    }

    public static Atlas GetSpriteAtlas(string name) => _spriteAtlases[name];

    public static Sprite GetSprite(string name) => _sprites[name];

    public static Sprite GetSprite(string name, string label) => _sprites[Key(name, label)];

    public static TextBlob GetText(string name) => _texts[name];

    public static TextBlob GetConfig(string name) => _configs[name];

    public static TextBlob GetGameSupportData(string name) => _gameSupportData[name];

    public static SoundClip GetAudioClip(string name) => _audioClips[name];

    /// <summary>
    /// A sprite of a loaded atlas. The first answer for a sprite name is kept, a missing sprite
    /// included, so every later call returns the same object.
    /// </summary>
    public static Sprite? GetSpriteInAtlas(string atlasName, string spriteName) => SpriteInAtlas(atlasName, spriteName);

    public static Sprite? GetSpriteInAtlas(string atlasName, string spriteName, string label) => SpriteInAtlas(Key(atlasName, label), spriteName);

    private static Sprite? SpriteInAtlas(string atlasKey, string spriteName)
    {
        var atlas = _spriteAtlases[atlasKey];
        var sprites = _spritesInAtlas.GetOrAdd(atlasKey, static _ => new ConcurrentDictionary<string, Sprite?>(StringComparer.Ordinal));
        if (sprites.TryGetValue(spriteName, out var known))
            return known;
        return sprites.GetOrAdd(spriteName, atlas.GetSprite(spriteName));
    }

    // The cache key of a labelled load. "a+b" alone and ("a", "b") share a key; no asset name uses "+".
    private static string Key(string name, string label) => name + LABEL_SEPARATOR + label;

    // A labelled load is retried with its own name and label: its key is not an address.
    private static Action<AsyncOpHandle> RetrySameKeys<TResult, TAsset>(LoadKind<TResult, TAsset> kind)
        where TResult : class where TAsset : class =>
        h => kind.Issue(h, h.RequestKeys!);

    private static T? First<T>(IReadOnlyList<T>? list) where T : class => list is { Count: > 0 } ? list[0] : null;

    private static IReadOnlyList<T>? Whole<T>(IReadOnlyList<T>? list) where T : class => list is { Count: > 0 } ? list : null;

    private static T? Itself<T>(T? asset) where T : class => asset;
}
