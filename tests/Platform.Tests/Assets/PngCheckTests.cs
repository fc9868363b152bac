/*
 * Tests PngCheck.Verify from both sides: a sound image is damaged in one way at a time and the
 * message must name the file and the fault, while the PNG files of the assets folder must pass.
 * The helpers at the end edit copies of the bytes at fixed PNG offsets, and those that change the
 * header's size also renew its checksum, or the check would stop at the checksum. One test runs
 * the same check through the start of the services, on a linked copy of the assets with one image
 * cut short.
 */
using System.Buffers.Binary;
using Platform.Assets;
using Platform.Host;

namespace Platform.Tests.Assets;

/// <summary>Whole-image checks of PNG files: damage anywhere in the file is found, and a sound image passes.</summary>
public sealed class PngCheckTests
{
    private static string Root => AssetFolder.Find() ?? throw new InvalidOperationException("The repository's assets folder was not found.");

    private static byte[] Sound() => File.ReadAllBytes(Path.Combine(Root, "builtin", "ui", "panel.png"));

    /// <summary>
    /// The first text picks an arm of the switch in DamageAnywhereIsNamed, the second must appear
    /// in the message. A new row needs an arm there, or the test throws an ArgumentException.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "header only", "is cut short" },
        { "half", "is cut short" },
        { "no end chunk", "is cut short" },
        { "image data flipped", "has damaged image data" },
        { "header checksum", "has a damaged IHDR chunk" },
        { "text", "is not a PNG image" },
        { "taller than its data", "has image data for" },
        { "larger than any picture", "is 16384x16384 pixels, more than the 4096 a side" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamageAnywhereIsNamed(string damage, string expected)
    {
        var data = Sound();
        int firstData = IndexOfChunk(data, "IDAT"u8);
        // The first 33 bytes are the signature (8) and the IHDR chunk: length 4, type 4, data 13,
        // checksum 4. That checksum starts at byte 29. The last 12 bytes are the empty IEND chunk.
        // The flipped data byte lies 40 bytes into the image data, after the chunk's 8 bytes of
        // length and type.
        data = damage switch
        {
            "header only" => data[..33],
            "half" => data[..(data.Length / 2)],
            "no end chunk" => data[..^12],
            "image data flipped" => Flip(data, firstData + 8 + 40),
            "header checksum" => Flip(data, 29),
            "text" => "just some words, not an image"u8.ToArray(),
            "taller than its data" => Taller(data),
            "larger than any picture" => Sized(data, 16384, 16384),
            _ => throw new ArgumentException(damage),
        };
        var e = Assert.Throws<InvalidDataException>(() => PngCheck.Verify(data, "ui/panel.png"));
        Assert.StartsWith("ui/panel.png ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void EveryCommittedImagePassesWithTheSizeItsHeaderGives()
    {
        foreach (var file in Directory.EnumerateFiles(Root, "*.png", SearchOption.AllDirectories))
        {
            var data = File.ReadAllBytes(file);
            // ReadPng takes the size from the header; Verify must return the same size after going
            // through the whole file.
            Assert.Equal(ImageSize.ReadPng(data, file), PngCheck.Verify(data, file));
        }
    }

    [Fact]
    public void TheStartCheckFindsDamageBehindAnIntactHeaderAndKeepsTheEntryOut()
    {
        var folder = Path.Combine(Path.GetTempPath(), "png-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(folder, Path.GetRelativePath(Root, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.CreateSymbolicLink(target, file);
            }
            var png = Path.Combine(folder, "atlases", "fruit_4x.png");
            var whole = File.ReadAllBytes(png);
            // The link has to go first: writing through it would damage the committed image it
            // points to.
            File.Delete(png);
            File.WriteAllBytes(png, whole[..(whole.Length - 100)]);

            // The header alone passes, as it did before the start check read images whole.
            Assert.NotNull(AssetCatalog.Open(folder, new Log()));
            var services = HostServices.CreateDesktop(new DesktopServiceOptions
            {
                AssetsRoot = folder,
                PrefsPath = Path.Combine(folder, "prefs.json"),
                Log = new Log(),
                CheckWholePackage = true,
            });

            // One damaged image gives one problem. It is filed under the atlas description and its
            // entry, and the image is named only in the message.
            var problem = Assert.Single(services.PackageProblems);
            Assert.Equal(("atlases/fruit_4x.atlas.json", "fruit"), (problem.File, problem.Entry!.Address));
            Assert.Contains("atlases/fruit_4x.png is cut short", problem.Message);
            Assert.True(services.Catalog.IsBroken("fruit"));
            services.Catalog.Timing.Default = CatalogTimingRule.AtOnce;
            var load = services.Catalog.LoadList<Atlas>(["fruit"]);
            // No frame loop runs here, so completions are delivered by hand.
            services.Catalog.DeliverCompletions();
            Assert.Equal(RequestStatus.Failed, load.Status);
            Assert.Contains("cut short", load.Error);
            // Only the entry with the damaged image is kept out; another atlas of the same package
            // still loads.
            Assert.Equal(RequestStatus.Succeeded, services.Catalog.LoadList<Atlas>(["animals"]).Status);
        }
        finally
        {
            // Deleting the folder removes the links in it, not the files they point to.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] Flip(byte[] data, int at)
    {
        var copy = (byte[])data.Clone();
        // XOR with a value other than zero changes the byte whatever it held.
        copy[at] ^= 0x5A;
        return copy;
    }

    // A header that claims one row more than the data holds, with its checksum made right again.
    private static byte[] Taller(byte[] data)
    {
        var copy = (byte[])data.Clone();
        // The height is at offset 20, after signature (8), chunk length (4), type (4) and width
        // (4).
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), BinaryPrimitives.ReadInt32BigEndian(copy.AsSpan(20)) + 1);
        // A chunk's checksum covers its type and data, here 4 + 13 = 17 bytes from offset 12, and
        // is stored right after them at 29.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), System.IO.Hashing.Crc32.HashToUInt32(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// Only the header changes, and the data stays that of the small image. The expected message
    /// therefore also shows that the size limit is applied before the amount of data is compared.
    /// </summary>
    private static byte[] Sized(byte[] data, int width, int height)
    {
        var copy = (byte[])data.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), System.IO.Hashing.Crc32.HashToUInt32(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// A chunk begins with its 4-byte length, so it starts 4 bytes before its type. A type that is
    /// not found would give -5.
    /// </summary>
    private static int IndexOfChunk(byte[] data, ReadOnlySpan<byte> type) => data.AsSpan().IndexOf(type) - 4;
}
