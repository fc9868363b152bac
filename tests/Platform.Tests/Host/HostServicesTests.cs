using Platform.Assets;
using Platform.Host;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Host;

public sealed class HostServicesTests
{
    [Fact]
    public void PhaseHooksDeliverCatalogCompletionsAndFlushPreferences()
    {
        using var fx = new AssetFixture();
        var medium = new MemoryPrefMedium();
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = fx.Root, Prefs = medium });
        var request = services.Catalog.LoadOne<Atlas>("Logos");
        services.Prefs.SetInt("MusicOn", 0);
        Assert.False(request.IsDone);

        services.DeliverCompletions(1);
        Assert.Equal(RequestStatus.Succeeded, request.Status);
        Assert.Null(medium.Text);
        services.EndFrame();
        Assert.Contains("MusicOn", medium.Text);

        services.Prefs.SetInt("TotalGames", 4);
        services.Quit();
        Assert.Contains("TotalGames", medium.Text);
    }

    [Fact]
    public void HeadlessHostsAreIndependentAndRepeatable()
    {
        var a = HostServices.CreateHeadless();
        var b = HostServices.CreateHeadless();
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Rng.Range(0, 1000)), Enumerable.Range(0, 5).Select(_ => b.Rng.Range(0, 1000)));
        a.Prefs.SetInt("x", 1);
        Assert.Equal(0, b.Prefs.GetInt("x"));
        Assert.NotEqual(a.Device.Id, b.Device.Id);
        Assert.Equal("sprites", Assert.Throws<FileNotFoundException>(() => a.BuiltIns.LoadText("sprites")).FileName);
    }

    [Fact]
    public void BuiltInsOfAHeadlessHostComeFromTheAssetsFolder()
    {
        using var fx = new AssetFixture();
        fx.Folder.Write("builtin/info.json", "{}");
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = fx.Root });
        Assert.Equal("{}", services.BuiltIns.LoadText("info").Text);
    }

    [Fact]
    public void DesktopServicesUseTheGivenFolderAndPreferenceFile()
    {
        using var fx = new AssetFixture();
        var prefsPath = fx.Folder.File("cfg/prefs.json");
        var services = HostServices.CreateDesktop(new DesktopServiceOptions { AssetsRoot = fx.Root, PrefsPath = prefsPath, Log = new Log() });
        services.Prefs.SetString("Lang", "Es");
        services.Quit();
        Assert.Equal("Es", new PrefStore(new FilePrefMedium(prefsPath), new Log()).GetString("Lang"));
        Assert.Equal(8, services.Catalog.Entries.Count);
    }
}
