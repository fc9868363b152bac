using Platform.Assets;
using Platform.Audio;
using Platform.Host;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Audio;

/// <summary>
/// Plays clips through raylib's audio device. Long or looping clips stream as music; short ones are
/// loaded whole, with one alias per voice so the same effect can sound on two voices at once.
/// Only created once a device is open: without one the host uses <see cref="SilentAudio"/> and
/// raylib's audio is never touched again.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips at least this long stream instead of being decoded whole.</summary>
    public const float StreamFromSeconds = 8f;

    private readonly Log _Log;
    private readonly Dictionary<string, Music> _Music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sound> _Sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _Failed = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _Voices = new();
    private bool _Disposed;

    private RaylibAudio(Log log)
    {
        _Log = log;
    }

    /// <summary>
    /// Opens the default sound device. Returns the raylib backend when it is ready, otherwise a silent
    /// one after a single log line.
    /// </summary>
    public static IAudioBackend Open(Log log)
    {
        NativeAlsaQuiet.Apply();
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.Info("audio: no sound device could be opened; the game runs without sound.");
            return new SilentAudio();
        }
        return new RaylibAudio(log);
    }

    public bool IsAvailable => !_Disposed;

    public void Play(int voice, SoundClip clip, bool loop, float volume)
    {
        Stop(voice);
        if (_Disposed || clip.FilePath is not { } path)
            return;
        if (_Failed.Contains(path))
            return;

        if (loop || clip.LengthSeconds >= StreamFromSeconds)
        {
            if (!_Music.TryGetValue(path, out var music))
            {
                music = LoadMusicStream(path);
                if (!IsMusicValid(music))
                {
                    Fail(path, clip);
                    return;
                }
                _Music.Add(path, music);
            }
            music.Looping = loop;
            SetMusicVolume(music, volume);
            SeekMusicStream(music, 0f);
            PlayMusicStream(music);
            _Voices[voice] = new Voice(music, null);
            return;
        }

        if (!_Sounds.TryGetValue(path, out var sound))
        {
            sound = LoadSound(path);
            if (!IsSoundValid(sound))
            {
                Fail(path, clip);
                return;
            }
            _Sounds.Add(path, sound);
        }
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        _Voices[voice] = new Voice(null, alias);
    }

    public void Stop(int voice)
    {
        if (!_Voices.Remove(voice, out var v))
            return;
        if (v.Music is { } music)
            StopMusicStream(music);
        if (v.Alias is { } alias)
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_Voices.TryGetValue(voice, out var v))
            return;
        if (v.Music is { } music)
            SetMusicVolume(music, volume);
        if (v.Alias is { } alias)
            SetSoundVolume(alias, volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!_Voices.TryGetValue(voice, out var v))
            return false;
        if (v.Music is { } music)
            return IsMusicStreamPlaying(music);
        return v.Alias is { } alias && IsSoundPlaying(alias);
    }

    public void Update()
    {
        foreach (var v in _Voices.Values)
            if (v.Music is { } music)
                UpdateMusicStream(music);
    }

    /// <summary>Stops every voice, unloads every clip and closes the device.</summary>
    public void Dispose()
    {
        if (_Disposed)
            return;
        foreach (var voice in _Voices.Keys.ToArray())
            Stop(voice);
        foreach (var music in _Music.Values)
            UnloadMusicStream(music);
        foreach (var sound in _Sounds.Values)
            UnloadSound(sound);
        _Music.Clear();
        _Sounds.Clear();
        CloseAudioDevice();
        _Disposed = true;
    }

    private void Fail(string key, SoundClip clip)
    {
        _Failed.Add(key);
        _Log.Error($"audio: could not load clip {clip.Name} from {key}; it stays silent.");
    }

    private readonly record struct Voice(Music? Music, Sound? Alias);
}
