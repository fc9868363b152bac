using System.Text.Json.Nodes;

namespace AssetGen.Output;

/// <summary>
/// The generated asset folder. It is rebuilt from nothing on every run so a file that is no longer made
/// cannot linger, and every file written is listed in the catalog by its caller.
/// </summary>
public sealed class AssetTree
{
    private readonly List<CatalogEntry> _entries = [];

    public AssetTree(string assetsRoot) => Root = assetsRoot;

    public string Root { get; }
    public IReadOnlyList<CatalogEntry> Entries => _entries;
    public long BytesWritten { get; private set; }

    public void Reset()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
        Directory.CreateDirectory(Root);
    }

    public void Write(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        BytesWritten += bytes.Length;
    }

    public void WriteJson(string relativePath, JsonNode node) => Write(relativePath, Json.Bytes(node));

    public void Add(CatalogEntry entry) => _entries.Add(entry);

    /// <summary>Writes catalog.json with the entries in the order they were added.</summary>
    public void WriteCatalog()
    {
        var list = new JsonArray();
        foreach (var e in _entries)
        {
            var labels = new JsonArray();
            foreach (var l in e.Labels)
                labels.Add(l);
            var obj = new JsonObject
            {
                ["address"] = e.Address,
                ["labels"] = labels,
                ["kind"] = e.Kind,
                ["file"] = e.File,
            };
            if (e.Length is { } length)
                obj["length"] = Math.Round(length, 3);
            list.Add(obj);
        }
        WriteJson("catalog.json", new JsonObject { ["entries"] = list });
    }
}
