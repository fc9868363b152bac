/*
 * Tells which backend call a recorded audio event stands for, letting RecordingAudio filter its
 * plays.
 */
namespace Platform.Audio;

public enum AudioAction
{
    Play,
    Stop,
    SetVolume,
}
