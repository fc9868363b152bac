/*
 * Fixed colours that the sprite classes in this namespace share, so changing one recolours each
 * picture using it at the next generation. They are opaque; a painter that needs transparency
 * calls WithAlpha, which returns a new colour and leaves the shared one as it is.
 */
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>The interface colours, in one place so every screen matches.</summary>
public static class Palette
{
    public static readonly SKColor Green = new(0x43, 0xA0, 0x47);
    public static readonly SKColor Blue = new(0x1E, 0x88, 0xE5);
    public static readonly SKColor Orange = new(0xFB, 0x8C, 0x00);
    public static readonly SKColor Red = new(0xE5, 0x39, 0x35);
    /// <summary>
    /// Doubles as the inactive colour: used hints and switched-off toggles take it.
    /// </summary>
    public static readonly SKColor Grey = new(0x90, 0xA4, 0xAE);
    public static readonly SKColor Purple = new(0x8E, 0x24, 0xAA);
    public static readonly SKColor Gold = new(0xFF, 0xC1, 0x07);
    public static readonly SKColor Ink = new(0x26, 0x32, 0x38);
    public static readonly SKColor Paper = new(0xFF, 0xFD, 0xF7);
    public static readonly SKColor Edge = new(0xB0, 0xBE, 0xC5);
    public static readonly SKColor Night = new(0x1A, 0x23, 0x7E);
    public static readonly SKColor Sky = new(0x4F, 0xC3, 0xF7);
}
