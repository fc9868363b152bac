using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// An advisory lock on a file of its own beside the data it guards, so one copy of the game at a time
/// replaces that data. The lock file is opened without following a link and never written to; the lock
/// lasts until <see cref="Dispose"/> or the end of the process, which the system releases even after a
/// kill. Elsewhere than Linux the runtime's own exclusive open stands in for it.
/// </summary>
public sealed class FileLock : IDisposable
{
    private const int OpenReadWrite = 0x2;
    private const int OpenCreate = 0x40;
    private const int OpenCloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int Unlock = 8;
    private const int WouldBlock = 11;

    // The one flag whose value differs between the architectures the game runs on.
    private static int OpenNoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private int _Fd = -1;
    private FileStream? _Stream;

    private FileLock()
    {
    }

    /// <summary>What came of trying to take the lock.</summary>
    public enum Outcome { Taken, HeldElsewhere, Unavailable }

    /// <summary>
    /// Takes the lock at once or not at all: <see cref="Outcome.HeldElsewhere"/> when another process
    /// (or another holder in this one) has it, <see cref="Outcome.Unavailable"/> when the lock file cannot
    /// be made at all (a read-only folder, a link put at its name).
    /// </summary>
    public static Outcome TryTake(string path, out FileLock? held)
    {
        held = null;
        var taken = new FileLock();
        if (OperatingSystem.IsLinux())
        {
            int fd = Open(path, OpenReadWrite | OpenCreate | OpenNoFollow | OpenCloseOnExec, Convert.ToInt32("600", 8));
            if (fd < 0)
                return Outcome.Unavailable;
            if (Flock(fd, LockExclusive | LockNoWait) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                Close(fd);
                return error == WouldBlock ? Outcome.HeldElsewhere : Outcome.Unavailable;
            }
            taken._Fd = fd;
        }
        else
        {
            try
            {
                taken._Stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                return Outcome.HeldElsewhere;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Outcome.Unavailable;
            }
        }
        held = taken;
        return Outcome.Taken;
    }

    public void Dispose()
    {
        if (_Fd >= 0)
        {
            // Released before the close: a child being started on another thread holds a copy of the
            // descriptor until it runs its program, and the lock would live on in that copy meanwhile.
            Flock(_Fd, Unlock);
            Close(_Fd);
        }
        _Fd = -1;
        _Stream?.Dispose();
        _Stream = null;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
