using Platform.Assets;

namespace Platform.Audio;

/// <summary>One call a recording backend saw: at which frame, on which voice, with what clip and settings.</summary>
public sealed record AudioEvent(long Frame, AudioAction Action, int Voice, SoundClip? Clip, bool Loop, float Volume);
