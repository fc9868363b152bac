namespace Platform.Assets;

/// <summary>
/// One line of the catalog: the address and labels it is found by, what it holds, and its file
/// relative to the assets folder. <see cref="Length"/> is the clip length in seconds for audio.
/// </summary>
public sealed record CatalogEntry(string Address, IReadOnlyList<string> Labels, AssetKind Kind, string File, float? Length = null)
{
    /// <summary>A key matches when it is the address or one of the labels (exact, case-sensitive).</summary>
    public bool Matches(string key)
    {
        if (string.Equals(Address, key, StringComparison.Ordinal))
            return true;
        foreach (var l in Labels)
        {
            if (string.Equals(l, key, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public bool MatchesAll(IReadOnlyList<string> keys)
    {
        foreach (var k in keys)
        {
            if (!Matches(k))
                return false;
        }
        return true;
    }
}
