using System.Text.Json;

namespace Game.Tests.Support;

/// <summary>
/// A private copy of the package whose picture groups have addresses no other test loads, so their
/// atlases are not in the process-wide cache yet and their loads take the frames a test asks for.
/// </summary>
public static class SlowAssets
{
    public static (string Root, string[] Groups) Create(int groups)
    {
        var root = Path.Combine(Path.GetTempPath(), "memory-slow-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(Path.Combine(TestAssets.Root, "builtin"), Path.Combine(root, "builtin"));
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        File.Copy(Path.Combine(TestAssets.Root, "atlases", "animals_2x.png"), Path.Combine(root, "atlases", "animals_2x.png"));
        var names = new string[groups];
        var entries = new List<object>();
        for (var g = 0; g < groups; g++)
        {
            names[g] = "slow" + Guid.NewGuid().ToString("N")[..12];
            var file = $"atlases/{names[g]}.atlas.json";
            File.Copy(Path.Combine(TestAssets.Root, "atlases", "animals_2x.atlas.json"), Path.Combine(root, file));
            entries.Add(new { address = names[g], labels = new[] { "2x" }, kind = "Atlas", file });
        }
        File.WriteAllText(Path.Combine(root, "catalog.json"), JsonSerializer.Serialize(new { entries }));
        return (root, names);
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            CopyDirectory(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
