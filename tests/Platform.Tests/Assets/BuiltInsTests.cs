/*
 * Checks how built-in files are found by a path without its extension, which paths are refused,
 * and what the start check does with damaged files. The constructor writes a small set of files to
 * a temporary folder and opens it without CheckedImages, so pictures that hold only a header still
 * load there. The start check test builds its own BuiltIns with CheckedImages and calls CheckAll
 * before it loads, since the loads are compared with what the check reported.
 */
using Platform.Assets;
using Platform.Tests.Support;

namespace Platform.Tests.Assets;

public sealed class BuiltInsTests : IDisposable
{
    private readonly TempFolder _Folder = new();
    private readonly BuiltIns _BuiltIns;

    public BuiltInsTests()
    {
        _Folder.Write("Texts/En/texts.json", "{\"Yes\":\"Yes\"}");
        _Folder.Write("info.json", "{\"GamesToRateUs\": 10}");
        _Folder.Write("notes.txt", "plain");
        _Folder.WritePng("UI/Logo/mixLogo.png", 300, 200);
        _Folder.Write("UI/Logo/mixLogo.sprite.json", "{\"pivot\":[0.5,0.5],\"ppu\":150}");
        _Folder.WritePng("ui/atlas.png", 64, 64);
        _Folder.Write("ui/atlas.atlas.json", "{\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":64,\"h\":64}]}");
        _Folder.WriteWav("audio/turn.wav", 0.5f);
        _Folder.Write("fonts/main.ttf", "font");
        _BuiltIns = new BuiltIns(_Folder.Path);
    }

    public void Dispose() => _Folder.Dispose();

    [Theory]
    [InlineData(@"Texts\En\texts")]
    [InlineData("Texts/En/texts")]
    [InlineData(@"Texts/En\texts")]
    [InlineData("Texts/En/texts.json")]
    public void BothSeparatorsReachTheSameText(string path)
    {
        Assert.Equal("{\"Yes\":\"Yes\"}", _BuiltIns.LoadText(path).Text);
        Assert.Equal("texts", _BuiltIns.LoadText(path).Name.Replace(".json", ""));
    }

    /// <summary>
    /// Refusal goes by how the path is written, not where it leads: Texts/../info would end at a
    /// file that exists, and it is still refused. The ArgumentException tells this apart from a
    /// well-formed path with no file.
    /// </summary>
    [Theory]
    [InlineData(@"..\..\etc\passwd")]
    [InlineData("Texts/../info")]
    [InlineData("/etc/passwd")]
    [InlineData(@"\Texts\En\texts")]
    [InlineData(@"C:\Windows\win")]
    [InlineData("Texts/En /texts")]
    [InlineData("Texts/Ü/texts")]
    [InlineData("Texts//En")]
    [InlineData("./info")]
    [InlineData("")]
    [InlineData("Texts/En/texts\0")]
    public void PathsThatCouldLeaveTheFolderAreRejected(string path)
    {
        var e = Assert.Throws<ArgumentException>(() => _BuiltIns.LoadText(path));
        Assert.Contains("not allowed", e.Message);
    }

    /// <summary>
    /// The second path exists as a picture and a sprite description, but neither counts as a text.
    /// The message keeps the path as the caller wrote it, backslashes included.
    /// </summary>
    [Theory]
    [InlineData(@"Texts\Fr\texts")]
    [InlineData("UI/Logo/mixLogo")]
    public void MissingTextThrowsWithThePath(string path)
    {
        var e = Assert.Throws<FileNotFoundException>(() => _BuiltIns.LoadText(path));
        Assert.Contains(path, e.Message);
    }

    /// <summary>
    /// One path can lead to different files: ui/atlas is an atlas through its .atlas.json and a
    /// texture through its .png. A null folder is accepted by the constructor and fails only on
    /// loading.
    /// </summary>
    [Fact]
    public void KindPicksTheExtension()
    {
        Assert.Equal("plain", _BuiltIns.LoadText("notes").Text);
        var logo = _BuiltIns.LoadSprite(@"UI\Logo\mixLogo");
        Assert.Equal(("mixLogo", 300f, 150f), (logo.Name, logo.PixelRect.Width, logo.PixelsPerUnit));
        Assert.Same(logo, _BuiltIns.LoadSprite("UI/Logo/mixLogo"));
        Assert.Equal(1, _BuiltIns.LoadAtlas("ui/atlas").SpriteCount);
        Assert.Equal(64, _BuiltIns.LoadTexture("ui/atlas").Width);
        Assert.Equal(0.5f, _BuiltIns.LoadClip("audio/turn").LengthSeconds, 3);
        Assert.EndsWith(Path.Combine("fonts", "main.ttf"), _BuiltIns.FilePath("fonts/main.ttf"));
        Assert.Throws<FileNotFoundException>(() => _BuiltIns.LoadSprite("info"));
        Assert.Throws<FileNotFoundException>(() => new BuiltIns(null).LoadText("info"));
    }

    [Fact]
    public void A_path_found_once_is_answered_from_memory_without_looking_for_the_files_it_lacked()
    {
        var first = _BuiltIns.LoadText("notes");
        // Built-ins do not change while the program runs, so a file that appears later is not looked for.
        _Folder.Write("notes.json", "\"newer\"");

        // Both notes.txt and notes.json now fit the short path, which keeps its first answer; the
        // full name is looked up on its own.
        Assert.Same(first, _BuiltIns.LoadText("notes"));
        Assert.Equal("\"newer\"", _BuiltIns.LoadText("notes.json").Text);
    }

    public sealed class Info
    {
        public int GamesToRateUs = 3;
        public int GamesToStartAdv = 7;
        public Info() { }
    }

    [Fact]
    public void RecordLoadReadsTypedFields()
    {
        // The file sets only GamesToRateUs, so that becomes 10 while GamesToStartAdv keeps its
        // initial 7.
        var info = _BuiltIns.LoadRecord("info", PlatformTestsJsonContext.Default.Info);
        Assert.Equal((10, 7), (info.GamesToRateUs, info.GamesToStartAdv));
    }

    [Fact]
    public void TheStartCheckNamesEachBrokenFileOnceAndKeepsItOut()
    {
        var real = File.ReadAllBytes(Path.Combine(AssetFolder.Find()!, "builtin", "ui", "panel.png"));
        _Folder.WriteBytes("ui/panel.png", real);
        // Each file is damaged differently: half a picture, a sound header with no audio after it,
        // JSON that stops after a colon, and complete JSON holding 0xFF, a byte that UTF-8 never
        // uses.
        _Folder.WriteBytes("ui/torn.png", real[..(real.Length / 2)]);
        _Folder.WriteBytes("audio/cut.qoa", "qoaf\0\0\0\x01"u8.ToArray());
        _Folder.Write("Texts/De/texts.json", "{ \"Yes\": ");
        _Folder.WriteBytes("Texts/Ru/texts.json", [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}']);
        var builtIns = new BuiltIns(_Folder.Path, new CheckedImages());

        // The result is compared in ordinal order, capitals before small letters. Sprite and atlas
        // descriptions are named along with their broken pictures, while the whole panel.png is
        // not listed.
        var problems = builtIns.CheckAll("builtin");

        // The header-only fixtures of the other tests are not whole images either.
        Assert.Equal(["builtin/Texts/De/texts.json", "builtin/Texts/Ru/texts.json", "builtin/UI/Logo/mixLogo.png", "builtin/UI/Logo/mixLogo.sprite.json",
            "builtin/audio/cut.qoa", "builtin/ui/atlas.atlas.json", "builtin/ui/atlas.png", "builtin/ui/torn.png"], problems.Select(p => p.File));
        // One of the eight problems leaves its file usable: the text with the bad byte, which
        // loads below with U+FFFD in its place.
        Assert.Equal([true], problems.Where(p => p.StillUsable).Select(p => p.File == "builtin/Texts/Ru/texts.json"));
        Assert.All(problems, p => Assert.Contains(p.File, p.Message));
        Assert.Equal(ImageSize.ReadPng(real, "panel").Width, builtIns.LoadTexture("ui/panel").Width);
        var torn = Assert.Throws<InvalidDataException>(() => builtIns.LoadTexture("ui/torn"));
        Assert.Equal(problems.Single(p => p.File == "builtin/ui/torn.png").Message, torn.Message);
        Assert.Throws<InvalidDataException>(() => builtIns.LoadText("Texts/De/texts"));
        Assert.Contains('\uFFFD', builtIns.LoadText("Texts/Ru/texts").Text);

        // One damaged sound is not worth stopping for: it becomes a silent clip of no length.
        var cut = builtIns.LoadClip("audio/cut");
        Assert.Equal(("cut", 0f, null), (cut.Name, cut.LengthSeconds, cut.FilePath));
        Assert.Equal(0.5f, builtIns.LoadClip("audio/turn").LengthSeconds, 3);
    }
}
