using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Backends.Raylib.Audio;

/// <summary>
/// On a machine without a sound card, ALSA prints a dozen lines of its own while raylib probes for a
/// device. Installing a do-nothing error handler in libasound keeps standard error to the one line the
/// game writes itself. Where libasound is absent there is nothing to quiet.
/// </summary>
internal static unsafe class NativeAlsaQuiet
{
    private static int _Applied;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _Applied, 1) == 1)
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib))
            return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
            return;
        // The handler is variadic in C; ours reads only the fixed arguments, which the calling convention allows.
        delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler = &Ignore;
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler)((IntPtr)handler);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int err, byte* format)
    {
    }
}
