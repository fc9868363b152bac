/*
 * Runs the catalog, HTTP, preference and audio services inside a headless frame loop. Tests set up
 * a service, step a known number of frames with Frame or Frames, and then look at what has
 * happened, so the frame counts are part of what is expected. HTTP calls go to a FakeHttp whose
 * answer comes after a set number of frames, not to a network.
 */
using System.Collections;
using Platform.Assets;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Net;
using Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Host;

/// <summary>The services seen through the frame loop: routines waiting on requests, faults in completions, flushes per frame.</summary>
public sealed class ServicesInFramesTests
{
    [Fact]
    public void RoutineWaitingForACatalogLoadResumesInTheFrameItCompletes()
    {
        using var fx = new AssetFixture();
        var d = new HeadlessDriver(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = fx.Root }));
        // The rule must be in place before the load is asked for. With three frames of delay, two
        // frames leave the routine waiting and the third resumes it.
        d.Services.Catalog.Timing.SetFor("Logos", CatalogTimingRule.AfterFrames(3));
        d.Start();
        var seen = new List<string>();
        IEnumerator Load()
        {
            var r = d.Services.Catalog.LoadList<Atlas>(["Logos", "2x"]);
            yield return r;
            seen.Add($"{d.Scene.Time.Frame}:{r.Status}:{r.Result![0].SpriteCount}");
        }
        d.Scene.Routines.Start(Load());
        var frameBefore = d.Scene.Time.Frame;
        d.Frames(2);
        Assert.Empty(seen);
        d.Frame();
        Assert.Equal([$"{frameBefore + 3}:Succeeded:2"], seen);
    }

    [Fact]
    public void UploadRoutineEndedEarlyDisposesItsCallWhichThenNeverCompletes()
    {
        var d = new HeadlessDriver();
        var http = (FakeHttp)d.Services.Http;
        // The routine is stopped after 2 frames, before the answer is due. The 5 frames after that
        // go past the due time, so a late completion would show.
        http.DelayFrames = 5;
        d.Start();
        HttpCall? call = null;
        bool resumed = false;
        IEnumerator Upload()
        {
            call = d.Services.Http.Put(new Uri("https://support.invalid/close.php"), []);
            try
            {
                yield return call;
                resumed = true;
            }
            finally
            {
                // Stopping the routine runs this block. Nothing else in the test disposes the
                // call, so IsDisposed below proves that it ran.
                call.Dispose();
            }
        }
        var handle = d.Scene.Routines.Start(Upload());
        d.Frames(2);
        d.Scene.Routines.Stop(handle);
        d.Frames(5);
        Assert.True(call!.IsDisposed);
        Assert.False(call.IsDone || resumed);
    }

    [Fact]
    public void FaultInACatalogHandlerIsCollectedAndFailsTheFrame()
    {
        var d = new HeadlessDriver();
        d.Start();
        var r = d.Services.Catalog.LoadOne<Atlas>("nothing");
        // The load fails by itself, but its completion is only delivered in the next frame, so a
        // handler added now is still called.
        r.Completed += _ => throw new InvalidOperationException("handler broke");
        Assert.ThrowsAny<Exception>(() => d.Frame());
        // The handler's exception comes out of the frame; the request keeps the outcome of its
        // load.
        Assert.Equal(RequestStatus.Failed, r.Status);
    }

    [Fact]
    public void PreferenceChangedInAFrameIsOnTheMediumAtItsEnd()
    {
        var medium = new MemoryPrefMedium();
        var d = new HeadlessDriver(HostServices.CreateHeadless(new HeadlessServiceOptions { Prefs = medium }));
        d.Start();
        d.Frame();
        // A frame without a change writes nothing.
        Assert.Equal(0, medium.Writes);
        d.Services.Prefs.SetInt("AskedAboutReview", 1);
        d.Frame();
        Assert.Contains("\"AskedAboutReview\":1", medium.Text);
        d.Frames(3);
        // The count stays at 1 over three more frames: a write follows a change, not each frame.
        Assert.Equal(1, medium.Writes);
    }

    [Fact]
    public void AudioAdvancesOnceEveryFrameTheHostRunsWhateverDrivesIt()
    {
        // A bare host, as a headless program run uses it, and the test driver must both move the audio on.
        var bareAudio = new RecordingAudio();
        var host = new AppHost(new HostServices(audio: bareAudio), new HeadlessBackend());
        for (var i = 0; i < 3; i++)
            host.RunFrame();
        var drivenAudio = new RecordingAudio();
        var d = new HeadlessDriver(new HostServices(audio: drivenAudio));
        d.Frames(3);

        // Exactly 3 on both sides: if the driver moved the audio on in addition to its host, its
        // count would be 6.
        Assert.Equal((3L, 3L), (bareAudio.Frame, drivenAudio.Frame));
        host.Quit();
        // After Quit, RunFrame returns false and the audio stays at 3.
        Assert.False(host.RunFrame());
        Assert.Equal(3L, bareAudio.Frame);
    }
}
