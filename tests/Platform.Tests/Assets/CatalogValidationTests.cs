/*
 * Checks that AssetCatalog.Open refuses a faulty package with a message that names the fault, and
 * that AssetFolder finds the folder holding catalog.json. Each broken catalog is a row of JSON
 * paired with a piece of the expected message; one test writes the files those rows refer to and
 * opens the package. The folder search is tested apart, on directory trees built for it.
 */
using Platform.Assets;
using Platform.Host;
using Platform.Tests.Support;

namespace Platform.Tests.Assets;

/// <summary>A broken package fails when the catalog is opened, with the entry or the fault named.</summary>
public sealed class CatalogValidationTests
{
    /// <summary>
    /// Builds a catalog of one entry. The values go in without escaping, and extra is pasted after
    /// the file, so it must bring its own leading comma, as in the "length" row.
    /// </summary>
    private static string Entry(string address, string kind, string file, string extra = "") =>
        $$"""{ "entries": [ { "address": "{{address}}", "labels": [], "kind": "{{kind}}", "file": "{{file}}"{{extra}} } ] }""";

    /// <summary>
    /// The kind must be spelled exactly. "1" and "Atlas, Sprite" are forms that Enum.TryParse
    /// accepts, so a plain parse would let them through.
    /// </summary>
    public static TheoryData<string, string> BrokenCatalogs => new()
    {
        { "{ \"entries\": [ ", "not valid JSON" },
        { "[]", "\"entries\" array" },
        { "{ \"entries\": [ { \"labels\": [], \"kind\": \"Text\", \"file\": \"text/groups.json\" } ] }", "no \"address\"" },
        { Entry("x", "Picture", "text/groups.json"), "\"kind\" must be" },
        { Entry("x", "Any", "text/groups.json"), "\"kind\" must be" },
        { Entry("x", "1", "text/groups.json"), "\"kind\" must be" },
        { Entry("x", "Atlas, Sprite", "text/groups.json"), "\"kind\" must be" },
        { Entry("x", "text", "text/groups.json"), "\"kind\" must be" },
        { Entry("missing", "Text", "text/nothing.json"), "\"missing\"" },
        { Entry("up", "Text", "../outside.json"), "'..' segment" },
        { Entry("rooted", "Text", "/etc/passwd"), "rooted" },
        { Entry("broken", "Atlas", "atlases/broken.atlas.json"), "\"broken\"" },
        { Entry("outside", "Atlas", "atlases/outside.atlas.json"), "outside its 64x64 image" },
        { Entry("nopng", "Atlas", "atlases/nopng.atlas.json"), "nopng.png" },
        { Entry("fake", "Sprite", "ui/fake.png"), "not a PNG" },
        { Entry("size", "Atlas", "atlases/size.atlas.json"), "\"width\" does not match" },
        { Entry("border", "Sprite", "ui/border.sprite.json"), "leave a middle" },
        { Entry("escape", "Sprite", "ui/escape.sprite.json"), "'..' segment" },
        { Entry("silent", "Clip", "audio/song_1.ogg"), "no length" },
        { Entry("neg", "Clip", "audio/song_1.ogg", ", \"length\": -1"), "\"length\" must be" },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogs))]
    public void BrokenPackageFailsAtOpenNamingTheFault(string catalog, string expected)
    {
        // Every row gets all the files below, but its catalog refers to one at most, so the others
        // cannot cause the failure.
        using var fx = new AssetFixture(catalog);
        fx.Folder.Write("atlases/broken.atlas.json", "{\"sprites\": [ {\"name\": ");
        fx.Folder.WritePng("atlases/outside.png", 64, 64);
        // The sprite ends at x = 40 + 32 = 72, beyond the 64 px width.
        fx.Folder.Write("atlases/outside.atlas.json", "{\"sprites\":[{\"name\":\"0\",\"x\":40,\"y\":0,\"w\":32,\"h\":32}]}");
        // Names no image, so the PNG of the same base name is expected beside it, and none is
        // written.
        fx.Folder.Write("atlases/nopng.atlas.json", "{\"sprites\":[]}");
        fx.Folder.Write("ui/fake.png", "not an image at all, just text");
        // The image is really 64 px wide, one less than stated.
        fx.Folder.Write("atlases/size.atlas.json", "{\"image\":\"outside.png\",\"width\":65,\"height\":64,\"sprites\":[]}");
        // Borders of 20 and 20 use up the 40 px width of cloud.png.
        fx.Folder.Write("ui/border.sprite.json", "{\"image\":\"cloud.png\",\"border\":[20,0,20,0]}");
        // The path starts from ui/, so two steps up leave the package.
        fx.Folder.Write("ui/escape.sprite.json", "{\"image\":\"../../x.png\"}");
        var e = Assert.Throws<AssetCatalogException>(() => AssetCatalog.Open(fx.Root, new Log()));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void MissingCatalogFileIsAClearError()
    {
        // The folder exists but is empty, so only the catalog file is missing.
        using var folder = new TempFolder();
        var e = Assert.Throws<AssetCatalogException>(() => AssetCatalog.Open(folder.Path, new Log()));
        Assert.Contains("catalog.json", e.Message);
    }

    [Fact]
    public void AssetFolderIsFoundBesideTheExecutableOrAboveTheWorkingFolder()
    {
        using var fx = new AssetFixture();
        var app = Directory.CreateDirectory(fx.Folder.File("app/bin")).FullName;
        var deep = Directory.CreateDirectory(fx.Folder.File("work/a/b")).FullName;
        Directory.CreateDirectory(fx.Folder.File("work/assets"));
        File.WriteAllText(fx.Folder.File("work/assets/catalog.json"), AssetFixture.Catalog);
        Directory.CreateDirectory(Path.Combine(app, "assets"));
        File.WriteAllText(Path.Combine(app, "assets", "catalog.json"), AssetFixture.Catalog);

        // Both places hold a catalog here, and the one beside the executable wins.
        Assert.Equal(Path.Combine(app, "assets"), AssetFolder.Find(app, deep));
        // Nothing lies beside "elsewhere", so the search climbs from work/a/b through work/a to
        // work and finds its assets folder.
        Assert.Equal(fx.Folder.File("work/assets"), AssetFolder.Find(fx.Folder.File("elsewhere"), deep));
        // Made directly under the temp folder, so that climbing from it does not pass through the
        // work folder, whose assets would be found.
        var none = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "plat-none-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            Assert.Null(AssetFolder.Find(none, none));
            Assert.Contains("catalog.json", Assert.Throws<AssetCatalogException>(() => AssetFolder.Require(none, none)).Message);
        }
        finally
        {
            // Deletes without recursion, which works because nothing was written into the folder.
            Directory.Delete(none);
        }
    }
}
