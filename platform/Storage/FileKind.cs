using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// What kind of thing a path names, asked without opening it: opening a named pipe for reading blocks
/// until a writer comes, and a device can be read without end. On Linux the type comes from
/// <c>statx</c>, whose layout is the same on every architecture; elsewhere anything that is not a
/// folder counts as a regular file.
/// </summary>
public static class FileKind
{
    public enum Kind { Missing, Regular, Directory, Other }

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library without statx: fall through to the portable answer.
            }
        }
        if (Directory.Exists(path))
            return Kind.Directory;
        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    private static Kind OfLinux(string path)
    {
        var buffer = new byte[256];
        if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
            return Kind.Missing;
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => Kind.Regular,
            DirectoryType => Kind.Directory,
            _ => Kind.Other,
        };
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
