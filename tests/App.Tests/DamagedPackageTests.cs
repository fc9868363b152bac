/*
 * Runs the built program on a private assets folder in which one file is damaged. The constructor
 * fills a temporary folder with links to the committed assets, Damage swaps one link for a spoilt
 * real file, and Launch starts the program there and collects its exit code and output. Each table
 * row gives the file, the damage, the exit code and part of the expected line. Code 0 goes with a
 * warning and a game that carries on, code 1 with an error that ends it.
 */
using System.Diagnostics;
using System.Text;

namespace App.Tests;

/// <summary>
/// The program started headless, as a user starts it, on a copy of the committed assets with one file
/// damaged: the exit code, the one line that names the file, and never a stack trace.
/// </summary>
public sealed class DamagedPackageTests : IDisposable
{
    /// <summary>
    /// Static, so the search for the assets runs once for all rows.
    /// </summary>
    private static readonly string _Assets = FindAssets();
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "damaged-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit builds a new instance for each row, so every row gets its own folder and no damage
    /// carries over to the next.
    /// </summary>
    public DamagedPackageTests()
    {
        // Links to the committed files, so each row copies only the file it damages.
        foreach (var file in Directory.EnumerateFiles(_Assets, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_Folder, "assets", Path.GetRelativePath(_Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.CreateSymbolicLink(target, file);
        }
    }

    /// <summary>
    /// Deleting the tree removes the links themselves, not the committed files they point to.
    /// </summary>
    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>
    /// The damage is either a prefix with an argument, such as "cut:8" to keep the first 8 bytes,
    /// or, with no known prefix, the whole new content of the file. An empty string therefore makes
    /// an empty file.
    /// </summary>
    public static TheoryData<string, string, int, string> Rows() => new()
    {
        // file, damage, exit code, what the line says
        { "builtin/audio/card_flip.qoa", "cut:8", 0, "builtin/audio/card_flip.qoa: the sound's header is missing or cut short; the game goes on without this sound" },
        { "builtin/audio/music_default.qoa", "cut:8", 0, "the game goes on without this sound" },
        { "builtin/Texts/En/texts.json", "{ \"Yes\": ", 1, "builtin/Texts/En/texts.json is not valid JSON" },
        { "builtin/Texts/En/texts.json", "[]", 1, "Texts/En/texts.json is not a valid Texts" },
        { "builtin/Texts/En/texts.json", "{\"Yes\": 5}", 1, "Texts/En/texts.json is not a valid Texts" },
        { "builtin/info.json", "{ torn", 1, "builtin/info.json is not valid JSON" },
        { "builtin/info.json", "{\"GamesToRateUs\": \"ten\"}", 1, "builtin/info.json is not a valid Info" },
        { "builtin/Texts/De/texts.json", "{ torn", 0, "De is not offered, the game shows English instead" },
        { "text/groups.json", "", 1, "text/groups.json is not valid JSON" },
        { "text/groups.json", "{ torn", 1, "text/groups.json is not valid JSON" },
        { "text/groups.json", "[]", 1, "text/groups.json is not a valid Themes" },
        { "text/groups.json", "{\"Data\":null}", 1, "text/groups.json names no picture group that can be played" },
        { "text/groups.json", "{}", 1, "text/groups.json names no picture group that can be played" },
        { "text/groups.json", "{\"Data\":[]}", 1, "text/groups.json names no picture group that can be played" },
        { "text/groups.json", "{\"Data\":[{\"Path\":\"nosuch\",\"Name\":\"None\"},{\"Path\":\"sea\",\"Name\":\"Sea\"}]}", 0, "group 0 of the group list (\"nosuch\") has no atlas in the catalog; it is left out of the menu" },
        { "text/groups.json", "{\"Data\":[{\"Name\":\"Nameless\"}]}", 1, "text/groups.json names no picture group that can be played" },
        { "atlases/sea_2x.png", "cut:2000", 0, "atlases/sea_2x.png is cut short after 2000 bytes (a chunk runs past the end); the picture group \"sea\" is left out of the menu" },
        { "atlases/sea_2x.atlas.json", "replace:\"name\": \"1\"=>\"name\": \"0\"", 0, "atlases/sea_2x.atlas.json: sprites 0 and 1 are both named \"0\"; the picture group \"sea\" is left out of the menu" },
        { "atlases/sea_2x.atlas.json", "replace:\"sea_2x.png\"=>\"/tmp/sea.png\"", 0, "atlases/sea_2x.atlas.json: \"image\" \"/tmp/sea.png\" is not allowed: it is rooted; the picture group \"sea\" is left out of the menu" },
        { "atlases/logos_2x.png", "cut:2000", 1, "atlases/logos_2x.png is cut short after 2000 bytes" },
        { "builtin/ui/panel.png", "cut:100", 1, "builtin/ui/panel.png is cut short after 100 bytes" },
        { "builtin/ui/panel.png", "zeros:16384", 1, "builtin/ui/panel.png is 16384x16384 pixels, more than the 4096 a side a picture of the game may have" },
        { "builtin/Texts/En/texts.json", "long:50", 1, "builtin/Texts/En/texts.json: it is 50.0 MB, more than the 2 MB a text of the game may take" },
        { "builtin/Texts/En/texts.json", "drop:Yes", 0, "builtin/Texts/En/texts.json lacks 1 text(s), shown blank: Yes" },
        { "builtin/Texts/Ru/texts.json", "bytes:FF", 0, "builtin/Texts/Ru/texts.json holds bytes that are not UTF-8; they show as replacement marks" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_damaged_file_gives_one_line_naming_it_and_a_defined_exit(string file, string damage, int code, string line)
    {
        Damage(file, damage);
        // The frame count ends a run that survives the damage, and the preference file inside the
        // folder keeps rows apart from each other and from the user's own.
        var (exit, stdout, stderr) = Launch("--headless", "--frames", "240", "--prefs", Path.Combine(_Folder, "prefs.json"));

        // These three texts mark an exception that reached the user: the runtime's crash report,
        // the suffix of an ArgumentException message, and a stack frame.
        Assert.DoesNotContain("Unhandled", stderr);
        Assert.DoesNotContain("(Parameter", stderr);
        Assert.DoesNotContain("   at ", stderr + stdout);
        // Lines are matched by bare file name, because messages differ in how much of the path
        // they show. The "group 0" case is needed for the row with the unknown picture group,
        // whose warning does not name groups.json.
        var named = stderr.Split('\n').Where(l => l.Contains(Path.GetFileName(file), StringComparison.Ordinal) || l.Contains("group 0")).ToArray();
        Assert.True(named.Length == 1, $"expected one line about {file}, got:\n{stderr}");
        Assert.Contains(line, named[0]);
        Assert.StartsWith(code == 0 ? "warn: " : "error: ", named[0]);
        Assert.Equal(code, exit);
        // A fatal error must also be the last thing written, with nothing following it.
        if (code == 1)
            Assert.EndsWith(named[0], stderr.TrimEnd('\n'));
    }

    private void Damage(string file, string damage)
    {
        var path = Path.Combine(_Folder, "assets", file);
        var original = File.ReadAllBytes(path);
        // The path is a link, and writing through it would change the committed asset. It is
        // removed after its bytes are read, so the writes below create a new file.
        File.Delete(path);
        if (damage.StartsWith("cut:", StringComparison.Ordinal))
            File.WriteAllBytes(path, original[..int.Parse(damage[4..], System.Globalization.CultureInfo.InvariantCulture)]);
        else if (damage.StartsWith("replace:", StringComparison.Ordinal))
        {
            var (from, to) = (damage[8..].Split("=>")[0], damage[8..].Split("=>")[1]);
            var text = Encoding.UTF8.GetString(original);
            // Without this check, an asset whose wording had changed would pass through undamaged,
            // and the row would fail for a misleading reason.
            Assert.Contains(from, text);
            File.WriteAllText(path, text.Replace(from, to));
        }
        else if (damage.StartsWith("zeros:", StringComparison.Ordinal))
            WriteZeros(path, int.Parse(damage[6..], System.Globalization.CultureInfo.InvariantCulture));
        else if (damage.StartsWith("long:", StringComparison.Ordinal))
        {
            // Well-formed texts, only far too long: every key of the real file, one of them megabytes long.
            var text = Encoding.UTF8.GetString(original);
            // The three characters are colon, space and opening quote, so the position is just
            // inside the first text value. The file must have a space after its colons.
            int at = text.IndexOf(": \"", StringComparison.Ordinal) + 3;
            int megabytes = int.Parse(damage[5..], System.Globalization.CultureInfo.InvariantCulture);
            // The filler is shortened by the original length, so 50 gives 50 * 1024 * 1024 =
            // 52,428,800 characters in total, which the message shows as 50.0 MB.
            File.WriteAllText(path, text[..at] + new string('x', megabytes * 1024 * 1024 - text.Length) + text[at..]);
        }
        else if (damage.StartsWith("drop:", StringComparison.Ordinal))
        {
            var key = "\"" + damage[5..] + "\"";
            // Works by line, so the entry must have a line of its own that starts with its key.
            var kept = Encoding.UTF8.GetString(original).Split('\n').Where(l => !l.TrimStart().StartsWith(key, StringComparison.Ordinal));
            File.WriteAllText(path, string.Join('\n', kept));
        }
        else if (damage.StartsWith("bytes:", StringComparison.Ordinal))
        {
            // A byte that never occurs in UTF-8, inside the first text value.
            var text = original.ToList();
            // The first quote after the first colon opens a value, and one past it is inside the
            // string. There the JSON structure stays intact and only the encoding is broken.
            int colon = text.IndexOf((byte)':');
            text.Insert(text.IndexOf((byte)'"', colon) + 1, Convert.ToByte(damage[6..], 16));
            File.WriteAllBytes(path, text.ToArray());
        }
        else
            File.WriteAllText(path, damage);
    }

    /// <summary>A sound grey PNG of zeros, a side long: about a megabyte on disk, a gigabyte once decoded.</summary>
    private static void WriteZeros(string path, int side)
    {
        using var data = new MemoryStream();
        // The inner block must close before the data is used, since disposing the stream writes
        // the last compressed bytes and the checksum. leaveOpen keeps the memory stream usable
        // after that.
        using (var z = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            // Each PNG row starts with a filter byte, where 0 means no filter, followed by one
            // byte per grey pixel. A side of 16384 makes rows of 16385 bytes.
            var row = new byte[side + 1];
            for (int y = 0; y < side; y++)
                z.Write(row);
        }
        using var png = File.Create(path);
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        // Eight bits per sample. The bytes after it stay 0: greyscale, standard compression and
        // filtering, no interlacing.
        header[8] = 8;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", data.ToArray());
        Chunk(png, "IEND", []);
    }

    /// <summary>
    /// Writes one PNG chunk: body length, type, body, checksum, with both numbers big-endian. An
    /// empty body is valid and is how IEND is written.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] body)
    {
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        var word = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        png.Write(typed);
        // The checksum covers the type as well as the body, while the length above counts the body
        // alone.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(word, System.IO.Hashing.Crc32.HashToUInt32(typed));
        png.Write(word);
    }

    private (int Code, string Out, string Err) Launch(params string[] args)
    {
        var start = GameProcess.StartInfo(args);
        // No argument names the assets, so the working directory is what points the program at the
        // damaged copy.
        start.WorkingDirectory = _Folder;
        return GameProcess.Run(start, TimeSpan.FromSeconds(120)).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Climbs from the test's output folder to the first parent holding assets/catalog.json. Asking
    /// for the catalog avoids stopping at some other folder called assets.
    /// </summary>
    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "assets", "catalog.json")))
                return Path.Combine(dir.FullName, "assets");
        }
        throw new InvalidOperationException("the committed assets were not found");
    }
}
