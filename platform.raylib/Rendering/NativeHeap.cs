using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. Decoding a picture and building its mipmaps takes
/// buffers of several megabytes on whichever thread decodes, and the C library keeps what they leave
/// in that thread's heap; once the pictures are uploaded that memory serves nothing. Where the C
/// library has no trim call (not glibc) this does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged[Cdecl]<nuint, int> _Trim = Find();

    /// <summary>Returns the free memory of every heap of the C library to the system.</summary>
    public static void Trim()
    {
        if (_Trim != null)
            _Trim(0);
    }

    private static delegate* unmanaged[Cdecl]<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) ||
            !NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            return null;
        return (delegate* unmanaged[Cdecl]<nuint, int>)trim;
    }
}
