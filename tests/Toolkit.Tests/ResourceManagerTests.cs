/*
 * Checks that ResourceManager loads assets through a catalog, retries failed loads and keeps
 * results in static caches shared by all managers. A test builds a headless host with chosen
 * catalog entries, may set when a request completes or fails, starts a load and runs frames until
 * the handle finishes. It then compares the handle's object with what the static getters return.
 * Because the caches outlive a test, asset names carry a random prefix, without which one test
 * could hit another's cached asset.
 */
using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Backends.Headless;
using static Toolkit.Tests.AssetFolderFixture;

namespace Toolkit.Tests;

public class ResourceManagerTests : IClassFixture<AssetFolderFixture>
{
    /// <summary>
    /// xUnit creates one fixture for the class and hands it to each test's constructor, so the
    /// tests share it while each makes its own hosts.
    /// </summary>
    private readonly AssetFolderFixture _Assets;

    // Every test asks for names of its own: the caches outlive each test.
    private readonly string _P = "t" + Guid.NewGuid().ToString("N")[..8] + "-";

    public ResourceManagerTests(AssetFolderFixture assets)
    {
        _Assets = assets;
    }

    /// <summary>
    /// The two strings also appear as labels on some of the catalog entries below, so changing them
    /// here means changing those entries.
    /// </summary>
    private static ResourceManager Manager(HeadlessDriver host) => new("2x", "Android", host.Services);

    [Fact]
    public void A_load_that_completes_after_some_frames_finishes_once_and_is_a_cache_hit_afterwards()
    {
        var name = _P + "pics";
        var host = _Assets.Host(Atlas(name));
        host.Services.Catalog.Timing.SetFor(name, CatalogTimingRule.AfterFrames(3));
        var rm = Manager(host);

        var handle = rm.LoadSpriteAtlas(name, false);
        int finished = 0;
        // Subscribing after the load has started is in time here, because the request needs three
        // frames and none has run yet.
        handle.Finished += _ => finished++;
        host.Frames(2);
        // Two of the three frames have passed, so the handle must still be open; the next frame
        // completes it.
        Assert.False(handle.IsFinished);
        host.Frame();

        Assert.True(handle.IsFinished);
        Assert.Equal(1, finished);
        Assert.Equal(name, handle.Name);
        var atlas = Assert.IsType<Atlas>(handle.Object);
        Assert.Same(atlas, ResourceManager.GetSpriteAtlas(name));

        // The second load passes a different flag but still gets the cached atlas, finished
        // without a frame. The pending count of 0 shows that the catalog wasn't asked again.
        var again = rm.LoadSpriteAtlas(name, true);
        Assert.True(again.IsFinished);
        Assert.Same(atlas, again.Object);
        Assert.Equal(0, host.Services.Catalog.PendingCount);
    }

    [Fact]
    public void A_load_that_completes_at_once_comes_back_finished_and_fills_the_cache()
    {
        var name = _P + "hello";
        var host = _Assets.Host(Text(name, "hello.txt"));
        host.Services.Catalog.Timing.SetFor(name, CatalogTimingRule.AtOnce);
        var rm = Manager(host);

        var handle = rm.LoadText(name);

        // No frame is run in this test: the handle must already be finished when LoadText returns.
        Assert.True(handle.IsFinished);
        Assert.Equal("hello", ((TextBlob)handle.Object!).Text);
        Assert.Same(handle.Object, ResourceManager.GetText(name));
        Assert.Equal(0, host.Services.Catalog.PendingCount);
    }

    [Fact]
    public void A_load_that_fails_several_times_is_asked_for_again_once_per_frame_until_it_succeeds()
    {
        // The retry of an unlabelled atlas asks for the name and the resolution class.
        var name = _P + "pics";
        var host = _Assets.Host(Atlas(name, "2x"));
        var rule = CatalogTimingRule.FailTimes(3);
        host.Services.Catalog.Timing.SetFor(name, rule);
        var rm = Manager(host);

        var handle = rm.LoadSpriteAtlas(name, false);
        // A second load of a key still in progress joins the first request, so the pending count
        // stays at 1 and not 2. Both handles later finish with the same object.
        var joined = rm.LoadSpriteAtlas(name, false);
        var pending = new List<int>();
        for (int frame = 0; frame < 3; frame++)
        {
            // The count is taken before each frame. A 1 each time shows that a failed request was
            // replaced by exactly one new one.
            pending.Add(host.Services.Catalog.PendingCount);
            host.Frame();
            Assert.False(handle.IsFinished);
        }
        Assert.Equal(0, rule.FailuresLeft);
        // Three frames used up the three failures, so the fourth is the first in which the request
        // can succeed.
        host.Frame();

        Assert.Equal([1, 1, 1], pending);
        Assert.True(handle.IsFinished);
        Assert.True(joined.IsFinished);
        Assert.Same(handle.Object, joined.Object);
        Assert.Equal(name, joined.Name);
        Assert.Equal(0, host.Services.Catalog.PendingCount);
    }

    [Fact]
    public void A_labelled_atlas_is_cached_under_name_plus_label_and_its_retry_asks_for_name_and_label()
    {
        var name = _P + "Logos";
        // The catalog also holds an atlas under another name and without the label, so the retry
        // has something it must not pick.
        var host = _Assets.Host(Atlas(_P + "other"), Atlas(name, "MainLogo"));
        host.Services.Catalog.Timing.SetFor(name, CatalogTimingRule.FailTimes(2));
        var rm = Manager(host);

        var handle = rm.LoadSpriteAtlas(name, "MainLogo");
        host.RunUntil(() => handle.IsFinished, 10, "the labelled load");

        Assert.Equal(name + "+MainLogo", handle.Name);
        var logo = ResourceManager.GetSpriteInAtlas(name, "1", "MainLogo");
        Assert.NotNull(logo);
        // Reading the sprite twice must give the same instance, not a new one per call.
        Assert.Same(logo, ResourceManager.GetSpriteInAtlas(name, "1", "MainLogo"));
        Assert.Null(ResourceManager.GetSpriteInAtlas(name, "missing", "MainLogo"));
        // A sprite missing from a cached atlas gives null, on a repeated lookup as well.
        Assert.Null(ResourceManager.GetSpriteInAtlas(name, "missing", "MainLogo"));
        // Without the label the key is just the name, and nothing was cached under it. An atlas
        // that isn't cached throws, while a missing sprite in a cached atlas gives null.
        Assert.Throws<KeyNotFoundException>(() => ResourceManager.GetSpriteInAtlas(name, "1"));
        Assert.True(rm.LoadSpriteAtlas(name, "MainLogo").IsFinished);
    }

    [Fact]
    public void A_load_nothing_matches_asks_once_per_frame_and_gives_up_after_its_tries()
    {
        var host = _Assets.Host(Text(_P + "hello", "hello.txt"));
        var rm = Manager(host);

        var handle = rm.LoadConfig(_P + "absent");
        var joined = rm.LoadConfig(_P + "absent");
        int finished = 0;
        handle.Finished += _ => finished++;
        host.Frames(5);

        Assert.False(handle.IsFinished);
        Assert.Null(handle.Object);
        // After five frames the two loads still share a single open request, so retries replace
        // each other and don't pile up.
        Assert.Equal(1, host.Services.Catalog.PendingCount);
        Assert.Throws<KeyNotFoundException>(() => ResourceManager.GetConfig(_P + "absent"));

        // Five frames have already run, so another MaxTries frames are enough to use up the tries.
        host.Frames(ResourceManager.AsyncOpHandle.MaxTries);
        // Giving up counts as finishing: IsFinished and Failed are both true and Finished is
        // raised once. Callers must check Failed before using the object, which is null for the
        // joined handle.
        Assert.Equal((true, true, 1), (handle.IsFinished, handle.Failed, finished));
        Assert.Contains("absent", handle.Error);
        Assert.Equal((true, true, null), (joined.IsFinished, joined.Failed, joined.Object));
        Assert.Equal(0, host.Services.Catalog.PendingCount);
        host.Frames(5);
        Assert.Equal(1, finished);

        // A later load of the key asks afresh: the file may have been mended meanwhile.
        Assert.False(rm.LoadConfig(_P + "absent").IsFinished);
        // The failure isn't cached: the new load is unfinished and puts one request in the
        // catalog.
        Assert.Equal(1, host.Services.Catalog.PendingCount);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("labelled sprite")]
    [InlineData("labelled text")]
    [InlineData("support data")]
    [InlineData("config")]
    [InlineData("clip")]
    public void Each_kind_of_single_load_fills_its_own_cache_under_its_key(string kind)
    {
        // A single-asset load takes the first entry at the address, so each kind has an address of its own.
        string s = _P + "s", t = _P + "t", c = _P + "c";
        var host = _Assets.Host(Sprite(s, "2x", "hd"), Text(t, "hello.txt", "Android", "en"), Clip(c));
        var rm = Manager(host);

        // Only the matching arm runs, so each case starts a single load. The cast in the first arm
        // gives the last element a delegate type that the other lambdas and the null can convert
        // to. Labelled text has no reader here, so just its handle is checked.
        var (handle, key, read) = kind switch
        {
            "sprite" => (rm.LoadSprite(s, true), s, (Func<object>?)(() => ResourceManager.GetSprite(s))),
            "labelled sprite" => (rm.LoadSprite(s, "hd"), s + "+hd", () => ResourceManager.GetSprite(s, "hd")),
            "labelled text" => (rm.LoadText(t, "en"), t + "+en", null),
            "support data" => (rm.LoadGameSupportData(t), t, () => ResourceManager.GetGameSupportData(t)),
            "config" => (rm.LoadConfig(t), t, () => ResourceManager.GetConfig(t)),
            _ => (rm.LoadAudioClip(c), c, () => ResourceManager.GetAudioClip(c)),
        };
        host.RunUntil(() => handle.IsFinished, 3, kind);

        // The handle's name is the cache key: the plain name, or name, plus sign and label, such
        // as the sprite name followed by "+hd".
        Assert.Equal(key, handle.Name);
        Assert.NotNull(handle.Object);
        if (read != null)
            Assert.Same(handle.Object, read());
        if (kind == "clip")
            Assert.Equal(12.5f, ((SoundClip)handle.Object!).LengthSeconds);
    }

    [Fact]
    public void Group_loads_take_the_whole_list_and_an_empty_label_is_the_empty_key()
    {
        var label = _P + "faces";
        var host = _Assets.Host(Sprite(_P + "a", label), Sprite(_P + "b", label), Text(_P + "t", "hello.txt", label));
        var rm = Manager(host);

        var sprites = rm.LoadSprites(label);
        var data = rm.LoadData(label);
        host.RunUntil(() => sprites.IsFinished && data.IsFinished, 3, "the group loads");

        // The label is on two sprites and one text. LoadSprites returns the two sprites, while
        // LoadData takes all three entries whatever their type.
        Assert.Equal(2, ((IReadOnlyList<Sprite>)sprites.Object!).Count);
        Assert.Equal(3, ((IReadOnlyList<object>)data.Object!).Count);
        // A null label is accepted and doesn't throw; the name is read straight away, before any
        // frame runs.
        Assert.Equal("", rm.LoadSprites(null).Name);
        Assert.Equal("", rm.LoadData(null).Name);
    }

    [Fact]
    public void Two_managers_loading_one_key_both_finish_and_the_first_asset_stays_cached()
    {
        var name = _P + "hello";
        var first = _Assets.Host(Text(name, "hello.txt"));
        var second = _Assets.Host(Text(name, "other.txt"));
        var a = Manager(first).LoadText(name);
        // Both loads start before either has finished, so the second can't be answered from the
        // cache and goes to its own host.
        var b = Manager(second).LoadText(name);

        // The order of the frames decides the winner: the first host finishes with "hello" and
        // fills the cache. The second load then drops its own text and takes the cached object.
        first.Frame();
        second.Frame();

        Assert.True(a.IsFinished);
        Assert.True(b.IsFinished);
        Assert.Equal("hello", ResourceManager.GetText(name).Text);
        Assert.Same(a.Object, b.Object);
    }

    [Fact]
    public void A_handle_reports_its_finish_only_once_and_never_for_unfinishing()
    {
        var handle = new ResourceManager.AsyncOpHandle();
        int finished = 0;
        handle.Finished += _ => finished++;

        // Setting false raises nothing, and of the two settings to true only the first, which
        // changes the value, raises Finished.
        handle.IsFinished = false;
        handle.IsFinished = true;
        handle.IsFinished = true;

        Assert.Equal(1, finished);
    }
}
