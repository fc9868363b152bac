using SkiaSharp;

namespace AssetGen.Cards;

/// <summary>
/// One picture set: its key (the atlas address and the logo's sprite name), a display name, the colours
/// of its back and logo, the emblem on its back and the faces, one emoji code point each.
/// </summary>
public sealed record CardGroup(string Path, string Name, SKColor Color, SKColor Deep, int Emblem, int[] Faces, int[] LogoPictures);
