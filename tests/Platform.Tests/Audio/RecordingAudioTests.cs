/*
 * Checks that RecordingAudio keeps a log of calls, with frame, voice, clip and volume, beside the
 * current state of its voices. The frame comes from the delegate passed in or, without one, from
 * the number of Update calls.
 */
using Platform.Assets;
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class RecordingAudioTests
{
    [Fact]
    public void RecordsWhichClipWhenAndHowItWasPlayed()
    {
        long frame = 10;
        var audio = new RecordingAudio(frameSource: () => frame);
        var song = new SoundClip("song_1", 131.2f);
        var turn = new SoundClip("turn", 0.2f);
        audio.Play(0, song, loop: false, volume: 0.25f);
        frame = 12;
        audio.Play(1, turn, loop: false, volume: 1f);
        audio.SetVolume(0, 0.5f);
        audio.Stop(1);
        // SetVolume names the clip playing on voice 0, while the Stop entry carries no clip and
        // volume 0, hence the two spaces before its 0.
        Assert.Equal(["10 Play 0 song_1 0.25", "12 Play 1 turn 1", "12 SetVolume 0 song_1 0.5", "12 Stop 1  0"],
            audio.Events.Select(e => $"{e.Frame} {e.Action} {e.Voice} {e.Clip?.Name} {e.Volume}"));
        Assert.Equal((true, false, 0.5f), (audio.IsPlaying(0), audio.IsPlaying(1), audio.VolumeOf(0)));
        Assert.Equal(131.2f, audio.PlayingClip(0)!.LengthSeconds);
        audio.Finish(0);
        Assert.False(audio.IsPlaying(0));
    }

    [Fact]
    public void WithoutAFrameSourceTheFrameIsTheUpdateCount()
    {
        var audio = new RecordingAudio(available: false);
        audio.Update();
        audio.Update();
        audio.Play(3, new SoundClip("x", 1f), loop: true, volume: 1f);
        var e = Assert.Single(audio.Events);
        Assert.Equal((2L, true, false), (e.Frame, e.Loop, audio.IsAvailable));
    }
}
