namespace Platform.Assets;

/// <summary>
/// The catalog's timing policy. The desktop keeps the default (every request completes on the next
/// frame); headless tests script it per address or label, or per kind.
/// </summary>
public sealed class CatalogTiming
{
    private readonly Dictionary<string, CatalogTimingRule> _ByKey = new(StringComparer.Ordinal);
    private readonly Dictionary<AssetKind, CatalogTimingRule> _ByKind = new();

    public CatalogTimingRule Default { get; set; } = CatalogTimingRule.NextFrame;

    /// <summary>Rule for requests that ask for this address or label.</summary>
    public void SetFor(string addressOrLabel, CatalogTimingRule rule) => _ByKey[addressOrLabel] = rule;

    public void SetFor(AssetKind kind, CatalogTimingRule rule) => _ByKind[kind] = rule;

    public void Clear()
    {
        _ByKey.Clear();
        _ByKind.Clear();
        Default = CatalogTimingRule.NextFrame;
    }

    /// <summary>
    /// The rule for a request: a key it names first, then the address of an entry it matched,
    /// then its kind (or the first matched entry's kind for a load of any kind), then the default.
    /// </summary>
    internal CatalogTimingRule RuleFor(IReadOnlyList<string> keys, IReadOnlyList<CatalogEntry> matched, AssetKind kind)
    {
        foreach (var k in keys)
        {
            if (_ByKey.TryGetValue(k, out var r))
                return r;
        }
        foreach (var e in matched)
        {
            if (_ByKey.TryGetValue(e.Address, out var r))
                return r;
        }
        var k2 = kind == AssetKind.Any && matched.Count > 0 ? matched[0].Kind : kind;
        if (_ByKind.TryGetValue(k2, out var byKind))
            return byKind;
        if (kind != k2 && _ByKind.TryGetValue(kind, out byKind))
            return byKind;
        return Default;
    }
}
