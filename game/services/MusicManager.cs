using Brem.SceneBremLib;
using Brem.BremLib;
using Platform.Assets;
using Platform.Audio;
using Platform.Host;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>
/// Background music: the packaged default clip at once, then the configured clips loaded one by one
/// while the device is online, all played in a loop in the order they arrived, 0.5 s apart.
/// Songs are timed in real (unscaled) time, so the developer test mode's fast clock does not cut them short.
/// </summary>
public class MusicManager : SceneComponent
{
    [SceneField] private SoundSource _audioSource = null!;
    [SceneField] private string[] _musicNames = Array.Empty<string>();
    [SceneField(Optional = true)] private SoundClip? _defaultClip;
    [SceneField(Optional = true)] private float _checkInternetConnectionTime = 5f;
    [SceneField(Optional = true)] private float _deltaMusicChangeDelay = 0.5f;

    private int m_SongPointer = -1;
    private readonly List<SoundClip> _clips = new();
    private ResourceManager? _resourceManager;
    private TimerManager? _timerManager;
    private TimerManager.Timer? _checkInternetConnectionTimer;
    private int _loadedMusicIndex;
    private float _songLength;
    private float _currentMusicTimer;
    private bool _subscribedToSettings;

    public IReadOnlyList<SoundClip> Clips => _clips;
    public int SongPointer => m_SongPointer;
    public SoundSource AudioSource => _audioSource;
    public float SongLength => _songLength;
    public float CurrentMusicTimer => _currentMusicTimer;
    public bool RetryPending => _checkInternetConnectionTimer != null;

    /// <summary>Whether the device can reach the network (the device's reachability unless a test replaces it).</summary>
    public Func<bool>? IsOnline { get; set; }

    private bool Online => IsOnline?.Invoke() ?? Services.Device.Reachability != Reachability.NotReachable;

    public void Set(ResourceManager resourceManager, SettingsView? settingsView)
    {
        _clips.Clear();
        var volume = GamePrefs.GetFloat(PrefKeys.MusicVolume, 0.25f);
        _audioSource.Volume = volume;
        if (settingsView != null)
        {
            settingsView.SetMusicVal(volume);
            settingsView.MusicVolumeChanged -= SettingsView_MusicVolumeChanged;
            settingsView.MusicVolumeChanged += SettingsView_MusicVolumeChanged;
        }
        if (_defaultClip != null && !_clips.Contains(_defaultClip))
            _clips.Add(_defaultClip);
        _resourceManager = resourceManager;
        _loadedMusicIndex = 0;
        _timerManager ??= new TimerManager();
        SubscribeToSettings();
        GetNextSong();
        LoadMusic();
    }

    public void GetNextSong()
    {
        if (_clips.Count == 0) return;
        m_SongPointer++;
        if (m_SongPointer >= _clips.Count) m_SongPointer = 0;
        var clip = _clips[m_SongPointer];
        _audioSource.Clip = clip;
        if (Settings.SettingsInst?.Music == true)
        {
            _audioSource.Play();
            _currentMusicTimer = 0f;
            _songLength = clip.LengthSeconds + _deltaMusicChangeDelay;
        }
    }

    public void LoadMusic()
    {
        if (_musicNames.Length == 0 || _loadedMusicIndex >= _musicNames.Length) return;
        if (Online)
        {
            var handle = _resourceManager!.LoadAudioClip(_musicNames[_loadedMusicIndex]);
            if (handle.IsFinished)
                AddMusic(handle.Object);
            else
                handle.Finished += sender => AddMusic(sender.Object);
            return;
        }
        if (_checkInternetConnectionTimer != null) return;
        _checkInternetConnectionTimer = _timerManager!.CreateTimer(_checkInternetConnectionTime);
        _checkInternetConnectionTimer.Finished += RetryTimer_Finished;
    }

    /// <summary>
    /// Takes the next loaded entry into the playlist. Something that is not a clip (a wrongly packaged
    /// entry) is left out rather than added as an empty song that would stop the music.
    /// </summary>
    public void AddMusic(object? loaded)
    {
        if (loaded is SoundClip clip)
            _clips.Add(clip);
        _loadedMusicIndex++;
        LoadMusic();
    }

    public void StopPlay() => _audioSource.Stop();

    public void Resume() => _audioSource.Play();

    /// <summary>Plays the clip set on the source (music turned on).</summary>
    public void PlaySource() => _audioSource?.Play();

    /// <summary>Stops the source (music turned off).</summary>
    public void StopSource() => _audioSource?.Stop();

    protected override void OnFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (Settings.SettingsInst is { Music: true })
        {
            _currentMusicTimer += dt;
            if (_songLength <= _currentMusicTimer)
                GetNextSong();
        }
        _timerManager?.Update(dt);
    }

    private void SubscribeToSettings()
    {
        if (_subscribedToSettings || Settings.SettingsInst == null) return;
        Settings.SettingsInst.MusicChanged += Settings_MusicChanged;
        _subscribedToSettings = true;
    }

    private void Settings_MusicChanged(Settings settings)
    {
        // Turning music on replays the clip on the source from its start, so its song timer starts again.
        if (!settings.Music || _audioSource.Clip == null) return;
        _currentMusicTimer = 0f;
        _songLength = _audioSource.Clip.LengthSeconds + _deltaMusicChangeDelay;
    }

    private void RetryTimer_Finished(TimerManager.Timer timer)
    {
        timer.Finished -= RetryTimer_Finished;
        _checkInternetConnectionTimer = null;
        LoadMusic();
    }

    private void SettingsView_MusicVolumeChanged(SettingsView settingsView, float val)
    {
        _audioSource.Volume = val;
        GamePrefs.SetFloat(PrefKeys.MusicVolume, val);
    }
}
