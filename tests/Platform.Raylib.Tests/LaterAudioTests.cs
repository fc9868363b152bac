using Platform.Assets;
using Platform.Audio;
using Platform.Backends.Raylib.Audio;

namespace Platform.Raylib.Tests;

/// <summary>The sound backend handed out before the device opens: silent until then, the device's from then on.</summary>
public class LaterAudioTests
{
    private static readonly SoundClip s_Clip = new("tone", 1f, "tone.wav");

    [Fact]
    public void It_is_silent_before_the_device_and_passes_everything_on_after()
    {
        var later = new LaterAudio();
        later.Play(1, s_Clip, loop: true, volume: 1f);
        Assert.False(later.IsAvailable);

        var device = new RecordingAudio();
        later.Attach(device);
        later.Play(2, s_Clip, loop: false, volume: 0.5f);
        Assert.True(later.IsPlaying(2));
        Assert.True(device.IsPlaying(2));
        // What was asked before the device opened is not replayed on it.
        Assert.False(device.IsPlaying(1));
        later.Stop(2);
        Assert.False(device.IsPlaying(2));
        Assert.Throws<InvalidOperationException>(() => later.Attach(new SilentAudio()));
    }
}
