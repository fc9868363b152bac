using System.Buffers.Binary;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;

namespace Toolkit.Tests;

/// <summary>
/// A temporary assets folder with an atlas, a sprite, texts and a clip. Each test builds its own catalog
/// over it with addresses of its own, because the resource manager's caches live for the whole process.
/// </summary>
public sealed class AssetFolderFixture : IDisposable
{
    public AssetFolderFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "toolkit-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        WritePng("pics.png", 256, 128);
        File.WriteAllText(Path.Combine(Root, "pics.atlas.json"),
            """{"sprites":[{"name":"0","x":0,"y":0,"w":64,"h":64},{"name":"1","x":64,"y":0,"w":64,"h":64},{"name":"logoMini","x":128,"y":0,"w":64,"h":64}]}""");
        WritePng("one.png", 32, 16);
        File.WriteAllText(Path.Combine(Root, "hello.txt"), "hello");
        File.WriteAllText(Path.Combine(Root, "other.txt"), "other");
        File.WriteAllBytes(Path.Combine(Root, "song.ogg"), [1, 2, 3, 4]);
    }

    public string Root { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A started headless host whose catalog holds exactly these entries.</summary>
    public HeadlessDriver Host(params CatalogEntry[] entries)
    {
        var log = new Log();
        var catalog = new AssetCatalog(new CatalogIndex(entries), new AssetFiles(Root), log);
        var driver = new HeadlessDriver(new HostServices(log, catalog: catalog));
        driver.Start();
        return driver;
    }

    public static CatalogEntry Atlas(string address, params string[] labels) => new(address, labels, AssetKind.Atlas, "pics.atlas.json");

    public static CatalogEntry Sprite(string address, params string[] labels) => new(address, labels, AssetKind.Sprite, "one.png");

    public static CatalogEntry Text(string address, string file, params string[] labels) => new(address, labels, AssetKind.Text, file);

    public static CatalogEntry Clip(string address, params string[] labels) => new(address, labels, AssetKind.Clip, "song.ogg", 12.5f);

    // Only the header is read headless: the signature and the IHDR chunk with the size.
    private void WritePng(string name, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        File.WriteAllBytes(Path.Combine(Root, name), bytes);
    }
}
