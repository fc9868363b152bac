/*
 * Checks how a catalogue opened on a temporary asset folder finds entries by key or address, and
 * when its requests finish. A load hands back a request that is either done already or still
 * pending; each call of DeliverCompletions then stands for one frame's delivery phase. The timing
 * rule in force decides how many phases pass, so a test that needs a certain rule sets it before
 * it loads. xUnit builds a new instance for each test case, so a rule set in one does not reach
 * the next.
 */
using Platform.Assets;
using Platform.Host;
using Platform.Tests.Support;

namespace Platform.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    private readonly AssetFixture _Fixture = new();
    private readonly Log _Log = new();
    private readonly AssetCatalog _Catalog;

    public AssetCatalogTests()
    {
        _Catalog = AssetCatalog.Open(_Fixture.Root, _Log);
    }

    public void Dispose() => _Fixture.Dispose();

    /// <summary>
    /// Makes AtOnce the default, which stays in force for the rest of the test, so that a good load
    /// is done on return. A request still pending here, as a failing one is, stops the test.
    /// </summary>
    private IReadOnlyList<T> ListNow<T>(params string[] keys) where T : class
    {
        _Catalog.Timing.Default = CatalogTimingRule.AtOnce;
        var r = _Catalog.LoadList<T>(keys);
        Assert.True(r.IsDone, r.Error);
        return r.Result!;
    }

    /// <summary>
    /// Keys narrow the list and their order does not matter: Logos alone matches two atlases,
    /// adding 4x leaves the one with a single sprite, and MainLogo with 2x gives the same atlas
    /// either way round.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Logos" }, new[] { "Logos:2", "Logos:1" })]
    [InlineData(new[] { "Logos", "4x" }, new[] { "Logos:1" })]
    [InlineData(new[] { "MainLogo", "2x" }, new[] { "Logos:2" })]
    [InlineData(new[] { "2x", "MainLogo" }, new[] { "Logos:2" })]
    [InlineData(new[] { "Groups" }, new[] { "animals:2" })]
    public void AtlasListIsTheIntersectionOfKeysInFileOrder(string[] keys, string[] expected)
    {
        var atlases = ListNow<Atlas>(keys);
        Assert.Equal(expected, atlases.Select(a => $"{a.Name}:{a.SpriteCount}"));
    }

    [Fact]
    public void ListOfAnyKindMixesKindsAndAListOfOneKindSkipsOthers()
    {
        Assert.Equal(["Atlas", "TextBlob"], ListNow<object>("Groups").Select(o => o.GetType().Name));
        Assert.Equal(["GroupList"], ListNow<TextBlob>("Groups").Select(t => t.Name));
        Assert.Equal(["cloud", "panel"], ListNow<Sprite>("2x").Select(o => o.Name));
    }

    /// <summary>
    /// The y is flipped: a sprite 100 high at the top of the 128 high image starts at 128 - 0 - 100
    /// = 28. Sprites of one atlas share a texture object, and an unknown name gives null, not an
    /// exception.
    /// </summary>
    [Fact]
    public void AtlasSpritesCarryGeometryFromTheDescription()
    {
        var logos = ListNow<Atlas>("Logos", "2x")[0];
        var animals = logos.GetSprite("animals")!;
        // Given from the image's top left; stored from the bottom left of the 128 px high image.
        Assert.Equal(new Platform.Core.RectF(0, 28, 128, 100), animals.PixelRect);
        Assert.Equal((0.5f, 0.25f, 200f), (animals.PivotX, animals.PivotY, animals.PixelsPerUnit));
        Assert.Equal(new SpriteBorder(10, 20, 30, 40), animals.Border);
        var fruit = logos.GetSprite("fruit")!;
        Assert.Equal((0.5f, 0.5f, 100f), (fruit.PivotX, fruit.PivotY, fruit.PixelsPerUnit));
        Assert.Same(animals.Texture, fruit.Texture);
        Assert.Equal((256, 128), (animals.Texture.Width, animals.Texture.Height));
        Assert.Null(logos.GetSprite("sea"));
    }

    [Fact]
    public void SingleLoadsTakeTheFirstEntryWithTheAddressAndTheRightKind()
    {
        _Catalog.Timing.Default = CatalogTimingRule.AtOnce;
        var logos = _Catalog.LoadOne<Atlas>("Logos");
        // Two atlases answer to Logos; the one with two sprites comes first in the catalogue, so a
        // single load returns it.
        Assert.Equal(2, logos.Result!.SpriteCount);
        Assert.Equal(131.25f, _Catalog.LoadOne<SoundClip>(new AssetRef("song_1")).Result!.LengthSeconds);
        Assert.Equal(2.5f, _Catalog.LoadOne<SoundClip>("song_2").Result!.LengthSeconds, 3);
        Assert.Contains("Animals", _Catalog.LoadOne<TextBlob>("GroupList").Result!.Text);
        var cloud = _Catalog.LoadOne<Sprite>("cloud").Result!;
        Assert.Equal((0f, 1f, 50f, 40f), (cloud.PivotX, cloud.PivotY, cloud.PixelsPerUnit, cloud.PixelRect.Width));
        var panel = _Catalog.LoadOne<Sprite>("panel").Result!;
        Assert.Equal((30f, 60f, 64f, 4f), (panel.PixelRect.Width, panel.PixelRect.Height, panel.PixelsPerUnit, panel.Border!.Value.Top));
        Assert.Null(cloud.Border);
        // The same entry gives the same object each time.
        Assert.Same(logos.Result, _Catalog.LoadOne<Atlas>("Logos").Result);
    }

    /// <summary>
    /// These rows stay pending at first though the rule is AtOnce, which hurries only successes.
    /// song_1 and Logos exist but are of another kind; MainLogo finds an atlas as a list key but is
    /// no address; the last three are file paths, which a load does not accept.
    /// </summary>
    [Theory]
    [InlineData("Atlas", "song_1")]
    [InlineData("Text", "Logos")]
    [InlineData("Atlas", "MainLogo")]
    [InlineData("Atlas", "nothing")]
    [InlineData("Atlas", "atlases/logos_2x.atlas.json")]
    [InlineData("Text", "text/groups.json")]
    [InlineData("Text", "../catalog.json")]
    public void UnknownAddressWrongKindOrAFilePathFailsOnALaterFrame(string kind, string address)
    {
        _Catalog.Timing.Default = CatalogTimingRule.AtOnce;
        IPendingStatus r = kind == "Atlas" ? new Probe<Atlas>(_Catalog.LoadOne<Atlas>(address)) : new Probe<TextBlob>(_Catalog.LoadOne<TextBlob>(address));
        Assert.False(r.IsDone);
        _Catalog.DeliverCompletions();
        Assert.True(r.IsDone);
        Assert.Equal(RequestStatus.Failed, r.Status);
    }

    private interface IPendingStatus
    {
        bool IsDone { get; }
        RequestStatus Status { get; }
    }

    /// <summary>
    /// Hides the asset type so that one variable can hold either request. It reads through to the
    /// request on each access, so the state seen after a delivery is the new one.
    /// </summary>
    private sealed class Probe<T>(CatalogRequest<T> r) : IPendingStatus where T : class
    {
        public bool IsDone => r.IsDone;
        public RequestStatus Status => r.Status;
    }

    /// <summary>
    /// Columns are the rule's name, whether the request is done when the load returns, how many
    /// phases it takes, and how it ends. A forced failure takes one phase even where the next rule
    /// is AtOnce.
    /// </summary>
    public static TheoryData<string, bool, int, RequestStatus> Timings => new()
    {
        { "AtOnce", true, 0, RequestStatus.Succeeded },
        { "NextFrame", false, 1, RequestStatus.Succeeded },
        { "AfterFrames3", false, 3, RequestStatus.Succeeded },
        { "FailOnce", false, 1, RequestStatus.Failed },
        { "FailOnceThenAtOnce", false, 1, RequestStatus.Failed },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void TimingPolicyDecidesWhenARequestCompletes(string rule, bool doneInCall, int phases, RequestStatus status)
    {
        _Catalog.Timing.SetFor("Logos", rule switch
        {
            "AtOnce" => CatalogTimingRule.AtOnce,
            "NextFrame" => CatalogTimingRule.NextFrame,
            "AfterFrames3" => CatalogTimingRule.AfterFrames(3),
            "FailOnce" => CatalogTimingRule.FailTimes(1),
            _ => CatalogTimingRule.FailTimes(1, CatalogTimingRule.AtOnce),
        });
        var r = _Catalog.LoadList<Atlas>(["Logos"]);
        int calls = 0;
        r.Completed += _ => calls++;
        Assert.Equal(doneInCall, r.IsDone);
        // Checks the phases before the last: AfterFrames3 goes round twice, still pending, and
        // finishes in the delivery below. For AtOnce the loop does not run, and that delivery only
        // calls the handler, which was added after the request was done.
        for (int i = 1; i < phases; i++)
        {
            _Catalog.DeliverCompletions();
            Assert.False(r.IsDone);
        }
        _Catalog.DeliverCompletions();
        Assert.True(r.IsDone);
        Assert.Equal(status, r.Status);
        Assert.Equal(status == RequestStatus.Succeeded, r.Result != null);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void FailTimesFailsExactlyKRequestsThenFollowsItsNextRule()
    {
        _Catalog.Timing.SetFor(AssetKind.Clip, CatalogTimingRule.FailTimes(2, CatalogTimingRule.AtOnce));
        var statuses = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var r = _Catalog.LoadOne<SoundClip>("song_1");
            if (!r.IsDone)
                _Catalog.DeliverCompletions();
            statuses.Add(r.Status.ToString());
        }
        Assert.Equal(["Failed", "Failed", "Succeeded"], statuses);
    }

    [Fact]
    public void RetryFromACompletionHandlerWaitsForTheNextPhaseAndReleasingTheFailedOneIsSafe()
    {
        // A caller that retries for ever on failure, and releases the failed request after issuing the retry.
        _Catalog.Timing.SetFor("Logos", CatalogTimingRule.FailTimes(3, CatalogTimingRule.AtOnce));
        int issued = 0;
        CatalogRequest<IReadOnlyList<Atlas>>? finished = null;
        void Issue()
        {
            issued++;
            var r = _Catalog.LoadList<Atlas>(["Logos", "2x"]);
            // The fourth request is done on return; a handler added to it would wait for another
            // phase, so the result is taken here.
            if (r.IsDone)
            {
                finished = r;
                return;
            }
            r.Completed += done =>
            {
                if (done.Status == RequestStatus.Failed)
                {
                    Issue();
                    _Catalog.Release(done);
                }
                else
                {
                    finished = done;
                }
            };
        }
        Issue();
        var perPhase = new List<int>();
        // Phase 1 fails request 1, whose handler issues request 2; phase 2 does the same for 3,
        // and phase 3 issues 4, which succeeds at once. If a retry could fail in the phase that
        // issued it, the first count would be above 1. The limit of 5 ends the loop if nothing
        // succeeds.
        for (int phase = 0; phase < 5 && finished == null; phase++)
        {
            int before = issued;
            _Catalog.DeliverCompletions();
            perPhase.Add(issued - before);
        }
        Assert.Equal([1, 1, 1], perPhase);
        Assert.Equal("Logos", finished!.Result![0].Name);
        Assert.Single(_Log.Lines, l => l.Contains("[Logos, 2x]"));
    }

    [Fact]
    public void HandlerAddedAfterCompletionRunsAtTheNextPhase()
    {
        _Catalog.Timing.Default = CatalogTimingRule.AtOnce;
        var atOnce = _Catalog.LoadOne<TextBlob>("GroupList");
        var order = new List<string>();
        // The request is done, yet adding the handler does not call it on the spot: it waits for
        // the next delivery and runs ahead of the handler of the request issued later.
        atOnce.Completed += _ => order.Add("late at once");
        Assert.Empty(order);

        _Catalog.Timing.Default = CatalogTimingRule.NextFrame;
        var later = _Catalog.LoadOne<TextBlob>("GroupList");
        later.Completed += _ => order.Add("on time");
        _Catalog.DeliverCompletions();
        Assert.Equal(["late at once", "on time"], order);
        later.Completed += _ => order.Add("late after");
        Assert.Equal(2, order.Count);
        _Catalog.DeliverCompletions();
        _Catalog.DeliverCompletions();
        Assert.Equal(["late at once", "on time", "late after"], order);
    }

    [Fact]
    public void ReleasedPendingRequestNeverCompletes()
    {
        var r = _Catalog.LoadOne<Atlas>("Logos");
        bool called = false;
        r.Completed += _ => called = true;
        _Catalog.Release(r);
        _Catalog.DeliverCompletions();
        Assert.False(called);
        Assert.False(r.IsDone);
        Assert.Equal(0, _Catalog.PendingCount);
    }

    [Fact]
    public void CompletionsRunThroughTheHostsInvokeWrapperInIssueOrder()
    {
        var order = new List<string>();
        var a = _Catalog.LoadOne<Atlas>("animals");
        var b = _Catalog.LoadOne<TextBlob>("missing");
        a.Completed += _ => order.Add("a");
        b.Completed += _ => throw new InvalidOperationException("handler fault");
        var c = _Catalog.LoadOne<SoundClip>("song_1");
        c.Completed += _ => order.Add("c");
        var faults = new List<Exception>();
        // Handlers of different requests reach the wrapper as separate actions, so catching the
        // fault from b lets c still run.
        _Catalog.DeliverCompletions(act =>
        {
            try { act(); }
            catch (InvalidOperationException e) { faults.Add(e); }
        });
        Assert.Equal(["a", "c"], order);
        Assert.Single(faults);
    }

    [Fact]
    public void FileRemovedAfterStartFailsTheLoadOnALaterFrameWithTheReason()
    {
        // The catalogue was opened while the file was there, so the loss shows only when the text
        // is loaded. The error names the file's path, not just the address asked for.
        File.Delete(_Fixture.Folder.File("text/groups.json"));
        _Catalog.Timing.Default = CatalogTimingRule.AtOnce;
        var r = _Catalog.LoadOne<TextBlob>("GroupList");
        Assert.False(r.IsDone);
        _Catalog.DeliverCompletions();
        Assert.Equal(RequestStatus.Failed, r.Status);
        Assert.Contains("text/groups.json", r.Error);
    }

    [Fact]
    public void EmptyCatalogFailsEveryLoadLater()
    {
        // With no entries a list request fails; it does not succeed with an empty list.
        var empty = AssetCatalog.Empty(_Log);
        var r = empty.LoadList<Atlas>(["Logos"]);
        Assert.False(r.IsDone);
        empty.DeliverCompletions();
        Assert.Equal(RequestStatus.Failed, r.Status);
    }
}
