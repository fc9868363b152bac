/*
 * Rebuilds the whole asset folder in one pass. Run deletes the target folder with everything in
 * it, then hands one AssetTree to each step in turn to collect files and entries. The catalog must
 * come last, because it lists only what has been added by then.
 */
using AssetGen.Audio;
using AssetGen.Cards;
using AssetGen.Drawing;
using AssetGen.Output;
using AssetGen.Ui;

namespace AssetGen;

/// <summary>Runs every asset step in a fixed order; the order is the catalog's order.</summary>
public sealed class Generator
{
    private readonly string _root;
    private readonly FontSet _fonts;

    public Generator(string root, FontSet fonts)
    {
        _root = root;
        _fonts = fonts;
    }

    public string Run(string assetsFolder)
    {
        var tree = new AssetTree(assetsFolder);
        tree.Reset();
        var emoji = new EmojiPainter(_fonts.Emoji);
        new CardAssets(new CardPainter(emoji)).Write(tree);
        new UiAssets(emoji, _fonts).Write(tree);
        AudioAssets.Write(tree);
        new TextAssets(Path.Combine(_root, "tools", "assetgen", "TextSources")).Write(tree);
        // The readme gets no catalog entry, so it counts in the reported megabytes but not in the
        // entries.
        tree.Write("README.md", File.ReadAllBytes(Path.Combine(_root, "tools", "assetgen", "AssetsReadme.md")));
        tree.WriteCatalog();
        return $"assetgen: {tree.Entries.Count} catalog entries, {tree.BytesWritten / 1024.0 / 1024.0:F1} MB written to {assetsFolder}";
    }
}
