/*
 * Checks how PNG files on disk become textures and pooled sprites, using files that hold just a
 * header. The test runner builds a new instance for each test case, so the constructor gives every
 * case its own temporary folder and Dispose removes it with whatever was written there. The tests
 * build bytes with PngHead, save them through Write, and pass the returned path to the loader or
 * the sprite pool.
 */
using System.Buffers.Binary;
using Brem.SceneBremLib;

namespace Toolkit.Tests.Shapes;

public sealed class PngLoaderTests : IDisposable
{
    private readonly string _Folder = Path.Combine(Path.GetTempPath(), "pngloader-" + Guid.NewGuid().ToString("N"));

    public PngLoaderTests() => Directory.CreateDirectory(_Folder);

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    /// <summary>A PNG signature and header chunk of the given size (the loader reads no further).</summary>
    private static byte[] PngHead(int width, int height)
    {
        // The 33 bytes are the 8-byte signature plus one chunk: 4 for length, 4 for type, 13 of
        // data and 4 for the checksum. The first 16 are copied in, so width starts at 16 and
        // height at 20, both big-endian. The checksum stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_Folder, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_png_file_loads_as_a_texture_of_its_size()
    {
        var texture = Helper.LoadPNG(Write("pic.png", PngHead(64, 32)));

        Assert.NotNull(texture);
        Assert.Equal(64, texture!.Width);
        Assert.Equal(32, texture.Height);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("short")]
    [InlineData("empty")]
    [InlineData("zero-size")]
    public void A_file_that_is_not_a_png_gives_none_instead_of_a_blank_texture(string kind)
    {
        // "short" stops at 12 bytes, before the size fields, while the last arm serves
        // "zero-size": a full header whose width is 0.
        var bytes = kind switch
        {
            "text" => "this is not a picture, just some text long enough"u8.ToArray(),
            "short" => PngHead(4, 4)[..12],
            "empty" => [],
            _ => PngHead(0, 4),
        };

        Assert.Null(Helper.LoadPNG(Write(kind + ".png", bytes)));
        Assert.Null(Helper.SpritePool.Get(Path.Combine(_Folder, kind + ".png"), 100));
    }

    [Fact]
    public void The_sprite_pool_looks_again_for_a_missing_file_and_keeps_a_found_one()
    {
        var path = Path.Combine(_Folder, "later.png");
        Assert.Null(Helper.LoadPNG(path));
        Assert.Null(Helper.SpritePool.Get(path, 100));

        Write("later.png", PngHead(20, 10));
        // The same path was asked for while the file was missing, so a remembered miss would make
        // this null.
        var sprite = Helper.SpritePool.Get(path, 50);

        Assert.NotNull(sprite);
        Assert.Equal(20f, sprite!.PixelRect.Width);
        Assert.Equal(0.5f, sprite.PivotX);
        Assert.Equal(50f, sprite.PixelsPerUnit);
        // Asking with 200 still returns the sprite made with 50: the first successful request
        // fixes the scale for that path.
        Assert.Same(sprite, Helper.SpritePool.Get(path, 200));
        Assert.Null(Helper.LoadPNG(_Folder));
    }
}
