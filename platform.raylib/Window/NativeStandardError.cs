using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Backends.Raylib.Window;

/// <summary>
/// What native code writes straight to standard error while a piece of work runs, caught instead of shown,
/// for a library that reports a failure only that way. The work must be the only writer meanwhile.
/// </summary>
internal static unsafe partial class NativeStandardError
{
    private const string LibC = "libc";
    private const int StandardError = 2;
    private const int NonBlocking = 0x800; // O_NONBLOCK: a writer never waits on a full pipe

    /// <summary>Runs <paramref name="work"/> with standard error going into a pipe; the last line written there, or "".</summary>
    public static string Catch(Action work)
    {
        int* pipe = stackalloc int[2];
        if (pipe2(pipe, NonBlocking) != 0)
        {
            work();
            return "";
        }
        int saved = dup(StandardError);
        bool caught = saved >= 0 && dup2(pipe[1], StandardError) >= 0;
        try
        {
            work();
        }
        finally
        {
            if (caught)
                dup2(saved, StandardError);
            if (saved >= 0)
                close(saved);
            close(pipe[1]);
        }
        var text = new byte[4096];
        nint n;
        fixed (byte* p = text)
            n = read(pipe[0], p, text.Length);
        close(pipe[0]);
        var lines = Encoding.UTF8.GetString(text, 0, (int)Math.Max(n, 0)).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return lines.Length > 0 ? lines[^1] : "";
    }

    [LibraryImport(LibC)] private static partial int pipe2(int* fds, int flags);
    [LibraryImport(LibC)] private static partial int dup(int fd);
    [LibraryImport(LibC)] private static partial int dup2(int fd, int to);
    [LibraryImport(LibC)] private static partial int close(int fd);
    [LibraryImport(LibC)] private static partial nint read(int fd, byte* buffer, nint count);
}
