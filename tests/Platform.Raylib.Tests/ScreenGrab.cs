using System.Runtime.InteropServices;

namespace Platform.Raylib.Tests;

/// <summary>
/// What the display shows, read back from the X server, so a check sees the picture a person sees and
/// not one the backend draws again for a screenshot.
/// </summary>
public static unsafe class ScreenGrab
{
    /// <summary>Three bytes per pixel, rows from the top, of the screen's top-left width x height; null without a display.</summary>
    public static byte[]? Rgb(int width, int height)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var root = (delegate* unmanaged[Cdecl]<IntPtr, ulong>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var getImage = (delegate* unmanaged[Cdecl]<IntPtr, ulong, int, int, uint, uint, ulong, int, byte*>)NativeLibrary.GetExport(x11, "XGetImage");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(null);
        if (display == IntPtr.Zero)
            return null;
        try
        {
            // ZPixmap (2) of all planes.
            var image = getImage(display, root(display), 0, 0, (uint)width, (uint)height, ulong.MaxValue, 2);
            if (image == null)
                return null;
            // XImage on 64-bit Linux: data at 16, bytes_per_line at 44, bits_per_pixel at 48.
            byte* data = *(byte**)(image + 16);
            int stride = *(int*)(image + 44);
            int bpp = *(int*)(image + 48);
            if (bpp != 32)
                throw new InvalidOperationException($"the display has {bpp} bits per pixel; the check reads 32");
            var rgb = new byte[width * height * 3];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    byte* p = data + y * stride + x * 4;
                    int o = (y * width + x) * 3;
                    rgb[o] = p[2];
                    rgb[o + 1] = p[1];
                    rgb[o + 2] = p[0];
                }
            return rgb;
        }
        finally
        {
            close(display);
        }
    }

    /// <summary>Pixels whose colour differs by more than <paramref name="tolerance"/> in any channel.</summary>
    public static int Differing(byte[] a, byte[] b, int tolerance = 2)
    {
        if (a.Length != b.Length)
            return int.MaxValue;
        int n = 0;
        for (int i = 0; i < a.Length; i += 3)
            if (Math.Abs(a[i] - b[i]) > tolerance || Math.Abs(a[i + 1] - b[i + 1]) > tolerance || Math.Abs(a[i + 2] - b[i + 2]) > tolerance)
                n++;
        return n;
    }
}
