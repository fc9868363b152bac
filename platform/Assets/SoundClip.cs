namespace Platform.Assets;

/// <summary>
/// A piece of audio. Its length is known even when no sound device exists, because game timing
/// (the next song's start) depends on it.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float lengthSeconds, string? filePath = null)
    {
        Name = name;
        LengthSeconds = lengthSeconds;
        FilePath = filePath;
    }

    public string Name { get; }
    public float LengthSeconds { get; }
    public string? FilePath { get; }
}
