/*
 * Checks a generated asset folder and returns the problems as text; an empty list means it passed,
 * and Program turns anything else into exit code 1. Run reads catalog.json and sends each entry to
 * the check for its kind. Along the way it collects the files reached and the atlases by address.
 * The group and folder checks depend on those two collections, so they have to come after the
 * loop. The checks add to one shared problem list instead of stopping at the first fault, so one
 * run can report many.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using AssetGen.Audio;
using AssetGen.Cards;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// Checks the asset folder the way the game will use it: every catalog file exists and parses, atlases
/// fit their images and hold the sprites the game asks for, clips have the length the catalog says,
/// texts have every key and only letters the interface font can draw, and the folder stays small.
/// </summary>
public sealed class Verifier
{
    /// <summary>
    /// The limit is 41,943,040 bytes; a folder of exactly that size still passes.
    /// </summary>
    private const long MAX_BYTES = 40L * 1024 * 1024;
    /// <summary>
    /// Counts numbered faces only, so with logoMini a group's atlas needs at least 25 sprites.
    /// </summary>
    private const int MIN_FACES = 24;

    private readonly string _assets;
    /// <summary>
    /// Filled by the checks, handed out by Run and not cleared in between, so use a new Verifier
    /// for each run.
    /// </summary>
    private readonly List<string> _problems = [];

    public Verifier(string assetsFolder) => _assets = assetsFolder;

    /// <summary>
    /// Without a readable catalog nothing else can be judged, so those cases return at once with a
    /// single problem. After that a bad entry is noted and the loop goes on.
    /// </summary>
    public IReadOnlyList<string> Run()
    {
        var catalogPath = Path.Combine(_assets, "catalog.json");
        if (!File.Exists(catalogPath))
            return [$"no catalog at {catalogPath}"];
        JsonArray entries;
        try
        {
            // The exception thrown here is caught just below, so a missing list is reported in the
            // same form as broken JSON.
            entries = JsonNode.Parse(File.ReadAllText(catalogPath))?["entries"] as JsonArray
                ?? throw new InvalidOperationException("no 'entries' list");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return [$"catalog.json: {e.Message}"];
        }

        // Holds paths relative to the asset folder with forward slashes, the form CheckFolder
        // compares with. The catalog is put in at the start because it has no entry for itself.
        var used = new HashSet<string>(StringComparer.Ordinal) { "catalog.json" };
        // Several atlases may share one address as variants, hence a list for each address.
        var atlasesByAddress = new Dictionary<string, List<JsonObject>>(StringComparer.Ordinal);
        foreach (var node in entries)
        {
            var address = node?["address"]?.GetValue<string>() ?? "";
            var kind = node?["kind"]?.GetValue<string>() ?? "";
            var file = node?["file"]?.GetValue<string>() ?? "";
            var where = $"entry '{address}' ({file})";
            // An empty label list is fine, as GroupList has, but the list must be there. Past this
            // test the node cannot be null.
            if (address.Length == 0 || file.Length == 0 || node?["labels"] is not JsonArray)
            {
                _problems.Add($"{where}: address, labels and file are required");
                continue;
            }
            if (!File.Exists(Path.Combine(_assets, file)))
            {
                _problems.Add($"{where}: file missing");
                continue;
            }
            // Marked before its content is checked, so a file with a faulty description or an
            // unknown kind is not reported a second time as unreached.
            used.Add(file);
            switch (kind)
            {
                case "Atlas":
                    if (CheckAtlas(where, file, used) is { } atlas)
                    {
                        if (!atlasesByAddress.TryGetValue(address, out var list))
                            atlasesByAddress[address] = list = [];
                        list.Add(atlas);
                    }
                    break;
                case "Sprite":
                    CheckSprite(where, file, used);
                    break;
                case "Clip":
                    CheckClip(where, file, node!["length"]?.GetValue<double>());
                    break;
                case "Text":
                    CheckText(where, address, file);
                    break;
                default:
                    _problems.Add($"{where}: unknown kind '{kind}'");
                    break;
            }
        }

        CheckGroups(atlasesByAddress);
        CheckRequired(entries);
        CheckFolder(used);
        return _problems;
    }

    /// <summary>
    /// Returns null only if the description cannot be parsed or its image is missing. An atlas with
    /// wrong sizes is still returned, so that CheckGroups can look at its sprite names.
    /// </summary>
    private JsonObject? CheckAtlas(string where, string file, HashSet<string> used)
    {
        var atlas = ParseObject(where, file);
        if (atlas == null)
            return null;
        var image = Sibling(file, atlas["image"]?.GetValue<string>());
        if (image == null || !File.Exists(Path.Combine(_assets, image)))
        {
            _problems.Add($"{where}: atlas image missing");
            return null;
        }
        used.Add(image);
        var (w, h) = PngSize(Path.Combine(_assets, image));
        // A missing width or height is null here, which differs from any number and so counts as a
        // mismatch. The same goes for an image PngSize could not read, as it gives -1.
        if (w != atlas["width"]?.GetValue<int>() || h != atlas["height"]?.GetValue<int>())
            _problems.Add($"{where}: image is {w}x{h}, description says otherwise");
        foreach (var s in atlas["sprites"] as JsonArray ?? [])
        {
            int x = s!["x"]!.GetValue<int>(), y = s["y"]!.GetValue<int>(), sw = s["w"]!.GetValue<int>(), sh = s["h"]!.GetValue<int>();
            // A sprite may touch the edge: in an image 100 wide, x 90 with width 10 passes and
            // width 11 fails.
            if (x < 0 || y < 0 || sw <= 0 || sh <= 0 || x + sw > w || y + sh > h)
                _problems.Add($"{where}: sprite '{s["name"]}' lies outside the image");
        }
        return atlas;
    }

    private void CheckSprite(string where, string file, HashSet<string> used)
    {
        var sprite = ParseObject(where, file);
        if (sprite == null)
            return;
        var image = Sibling(file, sprite["image"]?.GetValue<string>());
        if (image == null || !File.Exists(Path.Combine(_assets, image)))
        {
            _problems.Add($"{where}: sprite image missing");
            return;
        }
        used.Add(image);
        var (w, h) = PngSize(Path.Combine(_assets, image));
        if (w != sprite["w"]?.GetValue<int>() || h != sprite["h"]?.GetValue<int>())
            _problems.Add($"{where}: image is {w}x{h}, description says otherwise");
        // Values 0 and 2 are taken from the width, 1 and 3 from the height, and at least one pixel
        // must remain between them: for a width of 64, 32 + 32 is rejected and 31 + 32 passes. A
        // sprite without a border skips this.
        if (sprite["border"] is JsonArray b && (b[0]!.GetValue<int>() + b[2]!.GetValue<int>() >= w || b[1]!.GetValue<int>() + b[3]!.GetValue<int>() >= h))
            _problems.Add($"{where}: slice border leaves no middle");
    }

    private void CheckClip(string where, string file, double? length)
    {
        try
        {
            // Decoded by the library the game plays it with, so a file it cannot read fails here.
            var clip = QoaCodec.Decode(File.ReadAllBytes(Path.Combine(_assets, file)));
            var seconds = (double)clip.Frames / clip.SampleRate;
            // The catalog rounds lengths to three decimals, an error of at most 0.0005 s, so 0.01
            // s leaves ample room. A clip entry without a length is a problem too.
            if (length is not { } l || Math.Abs(l - seconds) > 0.01)
                _problems.Add($"{where}: catalog length {length} but the file holds {seconds:F3} s");
        }
        catch (InvalidDataException e)
        {
            _problems.Add($"{where}: {e.Message}");
        }
    }

    /// <summary>
    /// Any text asset must be a JSON object; only those under Texts/ are also checked for keys and
    /// letters.
    /// </summary>
    private void CheckText(string where, string address, string file)
    {
        var obj = ParseObject(where, file);
        if (obj == null || !address.StartsWith("Texts/", StringComparison.Ordinal))
            return;
        foreach (var key in TextKeys.All)
            if (obj[key] is not JsonValue v || string.IsNullOrWhiteSpace(v.GetValue<string>()))
                _problems.Add($"{where}: key '{key}' missing or empty");
        CheckGlyphs(where, obj);
    }

    /// <summary>Every letter of the texts must exist in the interface font, or it shows as a box.</summary>
    private void CheckGlyphs(string where, JsonObject texts)
    {
        // Without the font the letters cannot be judged, and that counts as a problem, so the
        // check cannot be skipped unnoticed.
        var fontPath = FontSet.SansPath;
        if (fontPath == null)
        {
            _problems.Add($"{where}: cannot check letters, DejaVu Sans missing (install fonts-dejavu-core)");
            return;
        }
        using var face = SKTypeface.FromFile(fontPath);
        using var font = new SKFont(face, 16);
        var missing = new SortedSet<int>();
        foreach (var (_, value) in texts)
        {
            var text = value!.GetValue<string>();
            // Steps by whole code points: a character above U+FFFF, such as U+1F642, fills two
            // chars and must be read as one.
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                int cp = char.ConvertToUtf32(text, i);
                // Spaces and control characters such as line breaks are passed over. Glyph 0 is
                // the font's answer for a character it does not have.
                if (cp > ' ' && font.GetGlyph(cp) == 0)
                    missing.Add(cp);
            }
        }
        if (missing.Count > 0)
            _problems.Add($"{where}: letters the font lacks: {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
    }

    /// <summary>
    /// Ties three things together: each group's path must be the address of an atlas, that atlas
    /// must hold the right sprite names, and the Logos atlas must have a sprite named after the
    /// path.
    /// </summary>
    private void CheckGroups(Dictionary<string, List<JsonObject>> atlases)
    {
        var groups = ParseObject("GroupList", "text/groups.json")?["Data"] as JsonArray;
        if (groups == null || groups.Count < 5)
        {
            _problems.Add("group list: fewer than five groups");
            return;
        }
        // A missing Logos atlas is reported once here; the loop below then has no logos to search
        // and does not repeat it for each group.
        if (!atlases.TryGetValue("Logos", out var logos))
            _problems.Add("no 'Logos' atlas");
        foreach (var g in groups)
        {
            var path = g?["Path"]?.GetValue<string>() ?? "";
            if (!atlases.TryGetValue(path, out var variants))
            {
                _problems.Add($"group '{path}': no atlas at that address");
                continue;
            }
            foreach (var atlas in variants)
            {
                var names = (atlas["sprites"] as JsonArray ?? []).Select(s => s!["name"]!.GetValue<string>()).ToList();
                // One of the names should be logoMini, so the rest are faces.
                int faces = names.Count - 1;
                // Builds the names the atlas should have from its own count: 25 sprites must be
                // "0" to "23" and logoMini. Both sides are sorted the same way, so the order in
                // the file is free, while a gap, a duplicate or a stray name breaks the match.
                var expected = Enumerable.Range(0, faces).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("logoMini");
                if (faces < MIN_FACES || !expected.OrderBy(n => n, StringComparer.Ordinal).SequenceEqual(names.OrderBy(n => n, StringComparer.Ordinal)))
                    _problems.Add($"group '{path}': atlas must hold faces \"0\"..\"{MIN_FACES - 1}\" or more and \"logoMini\"");
            }
            foreach (var atlas in logos ?? [])
                if (!(atlas["sprites"] as JsonArray ?? []).Any(s => s!["name"]!.GetValue<string>() == path))
                    _problems.Add($"group '{path}': no logo in the 'Logos' atlas");
        }
        // Compares the list on disk with the groups built into the tool, which catches a folder
        // not regenerated after a group was added or removed.
        if (groups.Count != CardGroups.All.Count)
            _problems.Add("group list and the tool's groups differ");
    }

    /// <summary>The addresses the game and its scenes name directly.</summary>
    private static readonly string[] _required =
    [
        "GroupList", "info", "settings", "UI/Logo/mixLogo", "UI/cursor", "UI/avatar_none", "UI/veil", "UI/cloud",
        "UI/speaker_0", "UI/speaker_1", "UI/timer_bar", "UI/hint_button", "UI/medal_gold", "UI/medal_silver",
        "UI/medal_bronze", "UI/cup_player", "UI/cup_best", "UI/icon_music_on", "UI/icon_music_off",
        "UI/icon_sounds_on", "UI/icon_sounds_off", "UI/icon_info_on", "UI/icon_info_off",
        "Audio/MusicDefault", "Audio/CardFlip", "Audio/PairFound", "Audio/GameFinished",
        "Music/Track1", "Music/Track2", "Music/Track3",
    ];

    /// <summary>
    /// Matches the rows of the avatar table in PlayerSprites by hand: removing an avatar there
    /// fails here, adding one does not.
    /// </summary>
    private const int MIN_AVATARS = 7;

    private void CheckRequired(JsonArray entries)
    {
        // An entry without an address puts null in the set, which matches no required name.
        var addresses = entries.Select(e => e?["address"]?.GetValue<string>()).ToHashSet(StringComparer.Ordinal);
        foreach (var a in _required.Concat(TextKeys.Languages.Select(l => $"Texts/{l}/texts")))
            if (!addresses.Contains(a))
                _problems.Add($"no catalog entry '{a}'");
        for (int i = 0; i < MIN_AVATARS; i++)
            if (!addresses.Contains($"UI/avatar_{i}"))
                _problems.Add($"no catalog entry 'UI/avatar_{i}'");
    }

    /// <summary>Nothing in the folder may be left out of the catalog, and the whole must stay small.</summary>
    private void CheckFolder(HashSet<string> used)
    {
        long total = 0;
        foreach (var full in Directory.EnumerateFiles(_assets, "*", SearchOption.AllDirectories))
        {
            total += new FileInfo(full).Length;
            // Windows gives backslashes, while the catalog and the set of used files have forward
            // slashes.
            var rel = Path.GetRelativePath(_assets, full).Replace('\\', '/');
            // README.md is excused only at the top of the folder, and its size still counts
            // towards the total.
            if (!used.Contains(rel) && rel != "README.md")
                _problems.Add($"{rel}: not reached from the catalog");
        }
        if (total > MAX_BYTES)
            _problems.Add($"assets take {total / 1024.0 / 1024.0:F1} MB, more than {MAX_BYTES / 1024 / 1024} MB");
    }

    /// <summary>
    /// Adds the problem itself whenever it returns null, so callers can simply stop. A missing or
    /// unreadable file raises an IOException and ends up in the list as well.
    /// </summary>
    private JsonObject? ParseObject(string where, string file)
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(Path.Combine(_assets, file))) is JsonObject obj)
                return obj;
            _problems.Add($"{where}: not a JSON object");
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            _problems.Add($"{where}: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Resolves an image name against the folder of its description: "a/b.json" with "c.png" gives
    /// "a/c.png", and a description at the top gives just "c.png". Names with a slash or two dots
    /// yield null, which callers report as a missing image.
    /// </summary>
    private static string? Sibling(string file, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains(".."))
            return null;
        var dir = Path.GetDirectoryName(file)?.Replace('\\', '/');
        return string.IsNullOrEmpty(dir) ? name : $"{dir}/{name}";
    }

    /// <summary>
    /// Reads the size from the header without decoding the picture. A PNG starts with an 8 byte
    /// signature, then the length and type of the first chunk, 4 bytes each, so width and height
    /// follow at bytes 16 and 20, high byte first. A file that is too short or lacks the letters
    /// PNG gives (-1, -1).
    /// </summary>
    private static (int W, int H) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(path);
        if (fs.Read(head) != 24 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
            return (-1, -1);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
