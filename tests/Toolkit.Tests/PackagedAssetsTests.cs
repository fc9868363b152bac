/*
 * Loads a labelled and an unlabelled atlas from the real asset folder through a headless host,
 * then looks up sprites by name in the static caches of ResourceManager.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;

namespace Toolkit.Tests;

/// <summary>The loads the game makes, against the committed asset package.</summary>
public class PackagedAssetsTests
{
    [Fact]
    public void The_logo_atlas_and_a_group_atlas_load_and_give_their_sprites()
    {
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Require() });
        var host = new HeadlessDriver(services);
        host.Start();
        var rm = new ResourceManager("2x", "Android", services);

        var logos = rm.LoadSpriteAtlas("Logos", "MainLogo");
        var group = rm.LoadSpriteAtlas("animals", false);
        // Both loads finish over later frames, and the lookups below need them in the cache.
        host.RunUntil(() => logos.IsFinished && group.IsFinished, 5, "the game's atlas loads");

        Assert.Equal("Logos+MainLogo", logos.Name);
        Assert.NotNull(ResourceManager.GetSpriteInAtlas("Logos", "animals", "MainLogo"));
        var atlas = (Atlas)group.Object!;
        Assert.NotNull(ResourceManager.GetSpriteInAtlas(group.Name, "logoMini"));
        // The sprite name is a number derived from the count: an atlas of 10 sprites is asked for
        // "8".
        Assert.NotNull(ResourceManager.GetSpriteInAtlas(group.Name, (atlas.SpriteCount - 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
