/*
 * Writes a small asset package into a TempFolder, so that tests can load real files through a
 * catalog. The constructor writes the catalog first and then the images, descriptions, text and
 * audio its default entries point to. Root is the folder to load from, and Dispose hands the
 * clean-up to the TempFolder.
 */
namespace Platform.Tests.Support;

/// <summary>
/// A small asset package in a temp folder: three atlases sharing a label, a text, a sprite and a
/// clip, laid out the way the catalog expects.
/// </summary>
public sealed class AssetFixture : IDisposable
{
    /// <summary>
    /// The entries overlap on purpose of lookup: "Logos" appears twice and is told apart by the
    /// labels 2x and 4x, "Groups" covers an atlas and a text, and "2x" covers an atlas and two
    /// sprites. Only song_1 states a length.
    /// </summary>
    public const string Catalog = """
        { "entries": [
          { "address": "Logos",   "labels": ["MainLogo", "2x"], "kind": "Atlas", "file": "atlases/logos_2x.atlas.json" },
          { "address": "animals", "labels": ["Groups"],         "kind": "Atlas", "file": "atlases/animals_2x.atlas.json" },
          { "address": "Logos",   "labels": ["MainLogo", "4x"], "kind": "Atlas", "file": "atlases/logos_4x.atlas.json" },
          { "address": "GroupList", "labels": ["Groups"],       "kind": "Text",  "file": "text/groups.json" },
          { "address": "cloud",   "labels": ["2x"],             "kind": "Sprite", "file": "ui/cloud.png" },
          { "address": "panel",   "labels": ["2x"],             "kind": "Sprite", "file": "ui/panel.sprite.json" },
          { "address": "song_1",  "labels": ["Music"],          "kind": "Clip",  "file": "audio/song_1.ogg", "length": 131.25 },
          { "address": "song_2",  "labels": ["Music"],          "kind": "Clip",  "file": "audio/song_2.wav" }
        ] }
        """;

    /// <summary>
    /// A custom catalog replaces only catalog.json. The asset files are written either way, so its
    /// entries can refer to the same paths.
    /// </summary>
    public AssetFixture(string? catalog = null)
    {
        Folder = new TempFolder();
        Folder.Write("catalog.json", catalog ?? Catalog);
        Folder.WritePng("atlases/logos_2x.png", 256, 128);
        Folder.Write("atlases/logos_2x.atlas.json", """
            {"image":"logos_2x.png","width":256,"height":128,"sprites":[
              {"name":"animals","x":0,"y":0,"w":128,"h":100,"pivot":[0.5,0.25],"ppu":200,"border":[10,20,30,40]},
              {"name":"fruit","x":128,"y":0,"w":128,"h":128}
            ]}
            """);
        Folder.WritePng("atlases/logos_4x.png", 512, 256);
        // Gives no image name or size, unlike logos_2x, and its sprite sets no pivot, ppu or
        // border. The same sprite name "animals" occurs in both, at 128 × 100 and here at 256 ×
        // 256.
        Folder.Write("atlases/logos_4x.atlas.json", """{"sprites":[{"name":"animals","x":0,"y":0,"w":256,"h":256}]}""");
        Folder.WritePng("atlases/animals_2x.png", 64, 64);
        Folder.Write("atlases/animals_2x.atlas.json", """{"sprites":[{"name":"0","x":0,"y":0,"w":32,"h":32},{"name":"logoMini","x":32,"y":32,"w":32,"h":32}]}""");
        Folder.Write("text/groups.json", """{"Data":[{"Path":"animals","Name":"Animals"}]}""");
        Folder.WritePng("ui/cloud.png", 40, 20);
        // The catalog points to cloud.png itself, with this description beside it under the same
        // base name. For panel it is the other way round: the catalog names the description, which
        // names its image.
        Folder.Write("ui/cloud.sprite.json", """{"pivot":[0,1],"ppu":50}""");
        Folder.WritePng("ui/panel_image.png", 30, 60);
        Folder.Write("ui/panel.sprite.json", """{"image":"panel_image.png","w":30,"h":60,"ppu":64,"border":[4,4,4,4]}""");
        // Four bytes hold no playable song, so the length of 131.25 can only come from the
        // catalog. song_2 has no length there, but is written as a WAV of 2.5 seconds.
        Folder.WriteBytes("audio/song_1.ogg", [0x4F, 0x67, 0x67, 0x53]);
        Folder.WriteWav("audio/song_2.wav", 2.5f);
    }

    public TempFolder Folder { get; }
    public string Root => Folder.Path;

    public void Dispose() => Folder.Dispose();
}
