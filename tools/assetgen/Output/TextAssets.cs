using System.Text.Json.Nodes;
using AssetGen.Cards;

namespace AssetGen.Output;

/// <summary>
/// Writes the text assets: the interface texts of each language (from the hand-written sources beside the
/// tool, checked key by key), the group list, the game's info record and the build's settings.
/// </summary>
public sealed class TextAssets
{
    private readonly string _sourceFolder;

    public TextAssets(string sourceFolder) => _sourceFolder = sourceFolder;

    public void Write(AssetTree tree)
    {
        foreach (var lang in TextKeys.Languages)
        {
            var texts = ReadTexts(lang);
            var path = $"builtin/Texts/{lang}/texts.json";
            tree.WriteJson(path, texts);
            tree.Add(new CatalogEntry($"Texts/{lang}/texts", ["builtin"], "Text", path));
        }

        var groups = new JsonArray();
        foreach (var g in CardGroups.All)
            groups.Add(new JsonObject { ["Path"] = g.Path, ["Name"] = g.Name });
        tree.WriteJson("text/groups.json", new JsonObject { ["Data"] = groups });
        tree.Add(new CatalogEntry("GroupList", [], "Text", "text/groups.json"));

        tree.WriteJson("builtin/info.json", new JsonObject
        {
            ["ReviewUrl"] = "https://memory-cards.example.org/feedback",
            ["GamesToRateUs"] = 10,
            ["GamesToStartAdv"] = 5,
            ["GamesWithoutAdv"] = 3,
        });
        tree.Add(new CatalogEntry("info", ["builtin"], "Text", "builtin/info.json"));

        // Values the game leaves to the build. Empty addresses switch the network features off.
        tree.WriteJson("builtin/settings.json", new JsonObject
        {
            ["SupportBaseUrl"] = "",
            ["RegistrationHost"] = "",
            ["StorePage"] = "",
            ["ScreenshotFolder"] = "screenshots",
            ["FileViewerRoot"] = ".",
            ["WindowWidth"] = 1280,
            ["WindowHeight"] = 720,
            ["ReferenceWidth"] = 1920,
            ["ReferenceHeight"] = 1080,
        });
        tree.Add(new CatalogEntry("settings", ["builtin"], "Text", "builtin/settings.json"));
    }

    /// <summary>Reads one language's source and insists on exactly the known keys, each with a text.</summary>
    private JsonObject ReadTexts(string lang)
    {
        var file = Path.Combine(_sourceFolder, lang + ".json");
        if (!File.Exists(file))
            throw new InvalidOperationException($"texts source missing: {file}");
        var node = JsonNode.Parse(File.ReadAllText(file)) as JsonObject
            ?? throw new InvalidOperationException($"{file}: not a JSON object");
        var problems = new List<string>();
        foreach (var key in TextKeys.All)
        {
            var value = node[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
            if (string.IsNullOrWhiteSpace(value))
                problems.Add($"missing or empty '{key}'");
        }
        foreach (var (key, _) in node)
            if (!TextKeys.All.Contains(key))
                problems.Add($"unknown key '{key}'");
        if (problems.Count > 0)
            throw new InvalidOperationException($"{file}: {string.Join(", ", problems)}");

        var ordered = new JsonObject();
        foreach (var key in TextKeys.All)
            ordered[key] = node[key]!.GetValue<string>();
        return ordered;
    }
}
