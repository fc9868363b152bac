namespace Platform.Storage;

/// <summary>Where the preference text lives: a file for the game, memory for tests.</summary>
public interface IPrefMedium
{
    /// <summary>Short name for log lines (the file path).</summary>
    string Name { get; }

    /// <summary>
    /// Why the place must be neither read nor replaced (a folder, a device or a pipe stands where the
    /// file belongs), or null when it can be used.
    /// </summary>
    string? Unusable => null;

    /// <summary>
    /// Makes this process the one that replaces the stored data, for as long as it runs; returns why
    /// another copy of the game has it (its changes would overwrite that copy's), or null when it is ours.
    /// </summary>
    string? Claim() => null;

    /// <summary>True when the stored file is marked read-only: it is read, but never replaced.</summary>
    bool ReadOnly => false;

    /// <summary>The stored text, or null when nothing is stored yet.</summary>
    string? Read();

    /// <summary>Replaces the stored text as a whole: a reader sees the old text or the new, never a mix.</summary>
    void Write(string text);

    /// <summary>
    /// Moves unreadable stored data aside (kept, never deleted, never over data set aside before) so the
    /// next write cannot destroy it; <paramref name="text"/> is null when it could not even be read.
    /// Returns where it was kept, for the log line.
    /// </summary>
    string SetAsideBad(string? text);
}
