/*
 * Runs the music player in a headless scene and checks which clip plays, when it changes, and how
 * switches and volume reach the source and the preferences. Each test builds its own MusicScene,
 * which resets the shared game state, wires the components and starts them. Listen then steps the
 * scene frame by frame and records a song start when the timer falls. Times are unscaled scene
 * seconds, and a start is seen only on a frame boundary, so the timing checks allow one Step
 * either way.
 */
using Brem.SceneBremLib;
using Game.Tests.Support;
using MemoryGame;
using Platform.Assets;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.SceneGraph;
using Platform.Ui;

namespace Game.Tests.Music;

public class MusicManagerTests
{
    /// <summary>
    /// Seconds one frame advances, and so the tolerance of the timing checks: a song due at 3.5 s
    /// may be noticed at 3.75 s.
    /// </summary>
    private const double Step = 0.25;

    private sealed class MusicScene
    {
        public MusicScene(string[] names, bool online = true, float? storedVolume = null)
        {
            // The reset comes first because the services and preferences set below live in shared
            // state that an earlier test may have filled.
            GameStateReset.All();
            Services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = TestAssets.Root });
            Headless = new HeadlessDriver(Services);
            Headless.Backend.FixedDeltaSeconds = Step;
            GameServices.Current.Prefs = Services.Prefs;
            // Stored before Start and Set run, so the volume is there when the manager and the
            // slider take their first value; null leaves the key absent.
            if (storedVolume is { } v) Services.Prefs.SetFloat(PrefKeys.MusicVolume, v);
            var scene = Headless.Scene;
            var o = scene.CreateObject("Music");
            var source = o.Add<SoundSource>();
            Manager = o.Add<MusicManager>();
            SceneBinder.Set(Manager, "_audioSource", source);
            SceneBinder.Set(Manager, "_musicNames", names);
            SceneBinder.Set(Manager, "_defaultClip", Default);
            // Reads the property at each call, so a test can go online in mid-run.
            Manager.IsOnline = () => Online;
            Online = online;

            var canvas = scene.CreateObject("Canvas");
            canvas.Add<UiLayer>();
            var panel = scene.CreateObject("Settings", canvas);
            panel.Add<UiRect>();
            var sliderObject = scene.CreateObject("Slider", panel);
            sliderObject.Add<UiRect>().SizeDelta = new System.Numerics.Vector2(300, 40);
            Slider = sliderObject.Add<UiSlider>();
            SettingsView = panel.Add<SettingsView>();
            SceneBinder.Set(SettingsView, "_musicSlider", Slider);

            // Start comes after the binding, so the components find their fields filled.
            Headless.Start();
            Settings = new Settings(Manager);
            Manager.Set(new ResourceManager("2x", "Desktop", Services), SettingsView);
        }

        /// <summary>
        /// Three seconds long, so with the half-second gap the default song repeats every 3.5 s,
        /// the number the timing checks use.
        /// </summary>
        public static readonly SoundClip Default = new("default", 3f);
        public HostServices Services { get; }
        public HeadlessDriver Headless { get; }
        public MusicManager Manager { get; }
        public UiSlider Slider { get; }
        public SettingsView SettingsView { get; }
        public Settings Settings { get; }
        public bool Online { get; set; }
        public double Now => Headless.Scene.Time.UnscaledTime;

        /// <summary>Runs for a while and notes each song change: the clip and the real time it began.</summary>
        public List<(string Clip, double At)> Listen(double seconds)
        {
            var songs = new List<(string, double)> { (Manager.AudioSource.Clip?.Name ?? "", Now) };
            var timer = Manager.CurrentMusicTimer;
            var end = Now + seconds;
            while (Now < end)
            {
                Headless.Frame();
                // A new song starts its timer again from 0 in the frame it begins.
                if (Manager.CurrentMusicTimer < timer)
                    songs.Add((Manager.AudioSource.Clip!.Name, Now));
                timer = Manager.CurrentMusicTimer;
            }
            return songs;
        }
    }

    [Fact]
    public void The_default_clip_plays_first_then_the_loaded_ones_in_order_looping_half_a_second_apart()
    {
        var music = new MusicScene(new[] { "Music/Track1", "Music/Track2" });
        music.Headless.Frames(3);
        Assert.Equal(3, music.Manager.Clips.Count);
        var lengths = music.Manager.Clips.ToDictionary(c => c.Name, c => (double)c.LengthSeconds);

        // Covers three songs and their three gaps, plus 5 s in which the default clip returns.
        // That spare time can also catch a fifth start, so only the first four are compared.
        var songs = music.Listen(3 + lengths["Music/Track1"] + lengths["Music/Track2"] + 3 * 0.5 + 5);

        Assert.Equal(new[] { "default", "Music/Track1", "Music/Track2", "default" }, songs.Take(4).Select(s => s.Clip));
        // The default clip began at start-up, before the first frame (three frames before listening).
        Assert.InRange(songs[1].At, 3.5 - Step, 3.5 + Step);
        for (var k = 2; k < 4; k++)
            Assert.InRange(songs[k].At - songs[k - 1].At, lengths[songs[k - 1].Clip] + 0.5 - Step, lengths[songs[k - 1].Clip] + 0.5 + Step);
    }

    [Fact]
    public void Songs_keep_their_real_length_in_the_fast_test_mode()
    {
        var music = new MusicScene(Array.Empty<string>());
        music.Headless.Scene.Time.TimeScale = 100f;
        // Starts fall near 0, 3.5 and 7 s, and the next at 10.5 s is outside the ten seconds, so
        // three entries are expected. A timer scaled by 100 would change songs far more often.
        var songs = music.Listen(10);
        Assert.All(songs.Select(s => s.Clip), c => Assert.Equal("default", c));
        Assert.Equal(3, songs.Count);
        Assert.InRange(songs[1].At - songs[0].At, 3.5 - Step, 3.5 + Step);
    }

    [Fact]
    public void Turning_music_on_again_restarts_the_song_and_its_timer()
    {
        var music = new MusicScene(Array.Empty<string>());
        music.Headless.Seconds(2.5);
        music.Settings.Music = false;
        music.Headless.Seconds(2);
        music.Settings.Music = true;
        var restarted = music.Now;
        // 2.5 s were played before the switch-off, so a timer that carried on would change songs
        // about 1 s after the restart instead of 3.5 s.
        var songs = music.Listen(5);
        // The next song begins a whole song after the restart, not where the old timer would have ended.
        Assert.InRange(songs[1].At - restarted, 3.5 - Step, 3.5 + Step);
    }

    [Fact]
    public void Offline_the_loading_retries_every_five_seconds_with_one_retry_pending()
    {
        var music = new MusicScene(new[] { "Music/Track1" }, online: false);
        Assert.True(music.Manager.RetryPending);
        // Tries are due at about 0, 5 and 10 s. The one at 5 s still fails offline; going online
        // at 7 s changes nothing by 9 s, and the try at 10 s loads the track before the last check
        // at 10.5 s.
        music.Headless.Seconds(7);
        Assert.Single(music.Manager.Clips);
        Assert.True(music.Manager.RetryPending);
        music.Online = true;
        music.Headless.Seconds(2);
        Assert.Single(music.Manager.Clips);
        music.Headless.Seconds(1.5);
        Assert.Equal(2, music.Manager.Clips.Count);
        Assert.False(music.Manager.RetryPending);
    }

    [Fact]
    public void A_loaded_entry_that_is_no_clip_is_left_out_and_loading_goes_on()
    {
        var music = new MusicScene(new[] { "Music/Track1", "Music/Track2" });
        music.Manager.AddMusic("not a clip");
        music.Headless.Frames(3);
        Assert.DoesNotContain(music.Manager.Clips, c => c == null);
        Assert.All(music.Manager.Clips, c => Assert.IsType<SoundClip>(c));
        // Nothing is asserted afterwards: playing past the end of the default clip must simply not
        // throw when the next song is picked.
        music.Listen(8);
    }

    [Theory]
    [InlineData(null, 0.25f)]
    [InlineData(0.8f, 0.8f)]
    public void The_volume_starts_from_the_stored_one_and_a_slider_move_is_stored(float? stored, float volume)
    {
        var music = new MusicScene(Array.Empty<string>(), storedVolume: stored);
        Assert.Equal(volume, music.Manager.AudioSource.Volume);
        Assert.Equal(volume, music.Slider.Value);
        Assert.Equal(stored.HasValue, music.Services.Prefs.HasKey(PrefKeys.MusicVolume));

        music.Slider.Value = 0.6f;
        Assert.Equal(0.6f, music.Manager.AudioSource.Volume);
        Assert.Equal(0.6f, music.Services.Prefs.GetFloat(PrefKeys.MusicVolume, -1f));
        // Setting the view's value from code must not reach the store, so 0.6 stays there.
        music.SettingsView.SetMusicVal(0.1f);
        Assert.Equal(0.6f, music.Services.Prefs.GetFloat(PrefKeys.MusicVolume, -1f));
    }

    [Fact]
    public void Music_off_stops_the_source_at_once_and_on_plays_its_clip()
    {
        var music = new MusicScene(Array.Empty<string>());
        Assert.True(music.Manager.AudioSource.IsPlaying);
        music.Settings.Music = false;
        // No frame runs between the switch and this check, so the source must stop inside the
        // setter.
        Assert.False(music.Manager.AudioSource.IsPlaying);
        Assert.Equal(0, music.Services.Prefs.GetInt(PrefKeys.MusicOn, -1));
        music.Settings.Music = true;
        Assert.True(music.Manager.AudioSource.IsPlaying);
    }
}
