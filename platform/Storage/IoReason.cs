namespace Platform.Storage;

/// <summary>
/// Why a file could not be read or written, in a few words of the game's own for the usual causes, and
/// the system's message (without its closing full stop, so it sits inside a line) for the rest.
/// </summary>
public static class IoReason
{
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;

    public static string Of(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the name is too long",
        DirectoryNotFoundException => "its folder does not exist",
        IOException when (e.HResult & 0xFFFF) == NoSpace => "the disk is full",
        IOException when (e.HResult & 0xFFFF) == ReadOnlyFileSystem => "the disk is read-only",
        _ => e.Message.TrimEnd('.', ' '),
    };
}
