namespace AssetGen.Audio;

/// <summary>
/// What makes one music track: its seed, tempo, length in bars, key (MIDI note of the tonic, in the bass
/// octave), chord progression (semitone offsets above the tonic, one chord per <see cref="BarsPerChord"/>
/// bars) and how busy its melody is (0..1).
/// </summary>
public sealed record TrackRecipe(int Seed, double Bpm, int Bars, int Tonic, int[][] Progression, int BarsPerChord, double MelodyDensity);
