/*
 * Collects the sequences of the sprite classes, and Write turns each picture into a file and a
 * catalog entry built from the same name, so names must not repeat between sources.
 */
using AssetGen.Drawing;
using AssetGen.Output;

namespace AssetGen.Ui;

/// <summary>Writes every interface picture as a built-in sprite under <c>builtin/ui/</c>, addressed "UI/name".</summary>
public sealed class UiAssets
{
    private readonly IEnumerable<SpriteImage>[] _sources;

    public UiAssets(EmojiPainter emoji, FontSet fonts)
    {
        _sources =
        [
            PanelSprites.All(),
            new IconSprites(emoji, fonts.SansBold).All(),
            new PlayerSprites(emoji).All(),
            new GameSprites(emoji).All(),
            new TutorialSprites(emoji).All(),
        ];
    }

    public void Write(AssetTree tree)
    {
        foreach (var source in _sources)
        {
            foreach (var sprite in source)
            {
                var file = SpriteWriter.Write(tree, "builtin/ui/" + sprite.Name, sprite);
                tree.Add(new CatalogEntry("UI/" + sprite.Name, ["builtin"], "Sprite", file));
                // Comes after SpriteWriter has used the pixels; releasing each bitmap here keeps
                // them from piling up.
                sprite.Bitmap.Dispose();
            }
        }
    }
}
