/*
 * Opens the repository's own asset folder and checks it from end to end. One test goes from the
 * logo atlas and the group list to the atlas of each listed group, the other reads built-in texts.
 * Both take the folder from Root, which throws if it can't be found. The group list is itself the
 * source of expectations: a group's Path must be a sprite name in the logos and also a key the
 * catalog can load.
 */
using Platform.Assets;
using Platform.Host;

namespace Platform.Tests.Assets;

/// <summary>The committed asset package opens with the real catalog and serves what the game asks for.</summary>
public sealed class CommittedAssetsTests
{
    private static string Root => AssetFolder.Find() ?? throw new InvalidOperationException("The repository's assets folder was not found.");

    [Fact]
    public void CommittedPackageValidatesAndServesGroupAtlasesAndLogos()
    {
        var log = new Log();
        var catalog = AssetCatalog.Open(Root, log);
        // Requests are then done when the load call returns, so Result can be read below without
        // running frames.
        catalog.Timing.Default = CatalogTimingRule.AtOnce;

        var logos = catalog.LoadList<Atlas>(["Logos", "MainLogo"]);
        Assert.True(logos.IsDone, logos.Error);
        var groups = catalog.LoadOne<TextBlob>("GroupList").Result!;
        var list = JsonRecords.Read(groups, PlatformTestsJsonContext.Default.GroupList);
        Assert.True(list.Data.Length >= 5);
        foreach (var g in list.Data)
        {
            Assert.NotNull(logos.Result![0].GetSprite(g.Path));
            var atlas = catalog.LoadList<Atlas>([g.Path]).Result![0];
            Assert.NotNull(atlas.GetSprite("logoMini"));
            Assert.True(atlas.SpriteCount >= 25, $"{g.Path} has {atlas.SpriteCount} sprites");
            // Numbered sprites are found by their number as text: an atlas of 25 sprites must have
            // one named "23".
            Assert.NotNull(atlas.GetSprite((atlas.SpriteCount - 2).ToString()));
        }
        // A load that succeeds but logs something still fails the test here.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(@"Texts\En\texts")]
    [InlineData(@"Texts\De\texts")]
    [InlineData("Texts/Ru/texts")]
    [InlineData("Texts/Es/texts")]
    [InlineData("info")]
    [InlineData("settings")]
    public void CommittedBuiltInTextsAreReadableJson(string path)
    {
        var builtIns = new BuiltIns(Path.Combine(Root, BuiltIns.FolderName));
        var text = builtIns.LoadText(path);
        Assert.StartsWith("{", text.Text.TrimStart());
        Assert.NotNull(builtIns.LoadSprite("UI/Logo/mixLogo"));
    }

    public sealed class GroupList
    {
        public GroupEntry[] Data = [];
    }

    public sealed class GroupEntry
    {
        public string Path = "";
        public string Name = "";
    }
}
