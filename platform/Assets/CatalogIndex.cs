/*
 * Turns the catalog's JSON text into an ordered list of entries and answers lookups over it by
 * linear scan. Parse checks the root, passes each element of the "entries" array to ParseEntry,
 * and builds the index only after all of them pass, so one broken entry rejects the whole catalog.
 * Lookups return positions in Entries, not entries, so a result is meaningful only for the
 * instance that gave it.
 */
using System.Text.Json;

namespace Platform.Assets;

/// <summary>
/// The parsed and checked <c>catalog.json</c>: its entries in file order. Lookups go through the
/// entries only; an address or label never becomes part of a path.
/// </summary>
public sealed class CatalogIndex
{
    public const string FileName = "catalog.json";

    private readonly List<CatalogEntry> _Entries;

    public CatalogIndex(IEnumerable<CatalogEntry> entries)
    {
        // Copied, so later changes to the caller's sequence don't move the indexes. Nothing is
        // validated here; the checks are in Parse.
        _Entries = entries.ToList();
    }

    public IReadOnlyList<CatalogEntry> Entries => _Entries;

    /// <summary>Index of the first entry with that address, or -1.</summary>
    public int FindAddress(string address)
    {
        for (int i = 0; i < _Entries.Count; i++)
        {
            if (string.Equals(_Entries[i].Address, address, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>Indexes of the entries of that kind (any kind for <see cref="AssetKind.Any"/>) matching every key, in file order.</summary>
    public List<int> Match(IReadOnlyList<string> keys, AssetKind kind)
    {
        var found = new List<int>();
        // MatchesAll is true for an empty key list, so without this return every entry of the kind
        // would match.
        if (keys.Count == 0)
            return found;
        for (int i = 0; i < _Entries.Count; i++)
        {
            var e = _Entries[i];
            if ((kind == AssetKind.Any || e.Kind == kind) && e.MatchesAll(keys))
                found.Add(i);
        }
        return found;
    }

    /// <summary>Parses catalog JSON text; <see cref="AssetCatalogException"/> names the first broken entry.</summary>
    public static CatalogIndex Parse(string json, string source = FileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new AssetCatalogException($"{source} is not valid JSON: {e.Message}", e);
        }
        // The elements are views into the document, so ParseEntry must copy out what it keeps
        // before this disposes it.
        using (doc)
        {
            // The kind is tested first because TryGetProperty throws on a non-object. An empty
            // array passes and gives an empty index.
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("entries", out var entries)
                || entries.ValueKind != JsonValueKind.Array)
                throw new AssetCatalogException($"{source} must be an object with an \"entries\" array.");
            var list = new List<CatalogEntry>();
            int i = 0;
            foreach (var e in entries.EnumerateArray())
            {
                list.Add(ParseEntry(e, source, i));
                i++;
            }
            return new CatalogIndex(list);
        }
    }

    private static CatalogEntry ParseEntry(JsonElement e, string source, int index)
    {
        // The index counts from zero: the third entry is reported as "entry 2".
        string Where(string? address) => address == null
            ? $"{source}: entry {index}"
            : $"{source}: entry {index} (\"{address}\")";

        if (e.ValueKind != JsonValueKind.Object)
            throw new AssetCatalogException($"{Where(null)} is not an object.");
        var address = String(e, "address");
        if (string.IsNullOrEmpty(address))
            throw new AssetCatalogException($"{Where(null)} has no \"address\".");

        var labels = new List<string>();
        // Labels may be left out, giving an empty list, but an explicit null is refused as not an
        // array.
        if (e.TryGetProperty("labels", out var l))
        {
            if (l.ValueKind != JsonValueKind.Array)
                throw new AssetCatalogException($"{Where(address)}: \"labels\" is not an array.");
            foreach (var x in l.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(x.GetString()))
                    throw new AssetCatalogException($"{Where(address)}: every label must be a non-empty string.");
                labels.Add(x.GetString()!);
            }
        }

        var kindText = String(e, "kind");
        // Matching is case-sensitive, and "Any" is refused like any unknown text. A missing or
        // non-string kind arrives as null and also ends in the throw.
        AssetKind kind = kindText switch
        {
            "Atlas" => AssetKind.Atlas,
            "Sprite" => AssetKind.Sprite,
            "Text" => AssetKind.Text,
            "Clip" => AssetKind.Clip,
            _ => throw new AssetCatalogException($"{Where(address)}: \"kind\" must be Atlas, Sprite, Text or Clip, not \"{kindText}\"."),
        };

        var file = String(e, "file");
        // The entry stores the normalized path; the raw text appears only in the error.
        if (!AssetPath.TryNormalize(file, out var normalized, out var reason))
            throw new AssetCatalogException($"{Where(address)}: \"file\" \"{file}\" is not usable: {reason}.");

        float? length = null;
        if (e.TryGetProperty("length", out var len))
        {
            // TryGetSingle throws on a non-number, so the kind is tested first. The finite test
            // catches numbers too large for a float, such as 1e999.
            if (len.ValueKind != JsonValueKind.Number || !len.TryGetSingle(out var s) || !float.IsFinite(s) || s < 0)
                throw new AssetCatalogException($"{Where(address)}: \"length\" must be a number of seconds, zero or more.");
            length = s;
        }
        return new CatalogEntry(address, labels, kind, normalized, length);
    }

    /// <summary>
    /// A missing key and a value of another type both give null, so "address": 5 is reported as
    /// having no address.
    /// </summary>
    private static string? String(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
