namespace Platform.Assets;

/// <summary>A set of sprites cut from one texture, addressed by sprite name.</summary>
public sealed class Atlas
{
    private readonly List<Sprite> m_Sprites;
    private readonly Dictionary<string, Sprite> _ByName;

    public Atlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        m_Sprites = sprites.ToList();
        _ByName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in m_Sprites)
            _ByName.TryAdd(s.Name, s);
    }

    public string Name { get; }
    public int SpriteCount => m_Sprites.Count;
    public IReadOnlyList<Sprite> Sprites => m_Sprites;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => _ByName.GetValueOrDefault(name);
}
