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
        int saved = Redirect(pipe);
        if (saved < 0)
        {
            work();
            return "";
        }
        try
        {
            work();
        }
        finally
        {
            dup2(saved, StandardError);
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

    /// <summary>Makes <paramref name="pipe"/> and sends standard error into it: the standard error it had, or -1 with nothing changed.</summary>
    private static int Redirect(int* pipe)
    {
        try
        {
            if (pipe2(pipe, NonBlocking) != 0)
                return -1;
            int saved = dup(StandardError);
            if (saved >= 0 && dup2(pipe[1], StandardError) >= 0)
                return saved;
            if (saved >= 0)
                close(saved);
            close(pipe[0]);
            close(pipe[1]);
            return -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1; // a C library of another name: nothing is caught, and the library's own line shows
        }
    }

    [LibraryImport(LibC)] private static partial int pipe2(int* fds, int flags);
    [LibraryImport(LibC)] private static partial int dup(int fd);
    [LibraryImport(LibC)] private static partial int dup2(int fd, int to);
    [LibraryImport(LibC)] private static partial int close(int fd);
    [LibraryImport(LibC)] private static partial nint read(int fd, byte* buffer, nint count);
}
