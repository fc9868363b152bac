/*
 * Drives SoundSource components through a headless host to see what reaches the audio backend.
 * With RecordingAudio the recorded plays can be inspected; with SilentAudio the source's own state
 * is checked, since it must report playing even though no device is available.
 */
using Platform.Assets;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;

namespace Platform.Tests.Audio;

public class SoundSourceTests
{
    [Fact]
    public void Each_source_plays_on_its_own_voice_with_its_clip_loop_and_volume()
    {
        var audio = new RecordingAudio();
        var d = new HeadlessDriver(new HostServices(audio: audio));
        var music = d.Scene.CreateObject("Music").Add<SoundSource>();
        var effects = d.Scene.CreateObject("Effects").Add<SoundSource>();
        var song = new SoundClip("song_1", 95.5f);
        music.Clip = song;
        music.Loop = true;
        music.Volume = 0.25f;
        d.Frames(2);

        music.Play();
        effects.PlayOnce(new SoundClip("turn", 0.3f));
        // No Clip was assigned to this source, so Play adds nothing and the count below stays at
        // 2.
        effects.Play();
        // Out of range on purpose: 7 is brought down to 1, and the change reaches the voice
        // already playing. The recorded play keeps its 0.25.
        music.Volume = 7f;

        var plays = audio.Plays.ToList();
        Assert.Equal(2, plays.Count);
        Assert.Equal((song, true, 0.25f, 2L), (plays[0].Clip, plays[0].Loop, plays[0].Volume, plays[0].Frame));
        Assert.NotEqual(plays[0].Voice, plays[1].Voice);
        Assert.Equal(1f, audio.VolumeOf(plays[0].Voice));
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(95.5f, music.Clip!.LengthSeconds);
    }

    [Fact]
    public void Without_a_sound_device_the_source_keeps_its_clip_and_plays_silently()
    {
        var d = new HeadlessDriver(new HostServices(audio: new SilentAudio()));
        var source = d.Scene.CreateObject("Music").Add<SoundSource>();
        source.Clip = new SoundClip("song", 120f);
        source.Play();
        Assert.False(d.Services.Audio.IsAvailable);
        Assert.True(source.IsPlaying);
        Assert.Equal(120f, source.Clip.LengthSeconds);
    }
}
