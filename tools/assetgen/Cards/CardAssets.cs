using AssetGen.Drawing;
using AssetGen.Output;

namespace AssetGen.Cards;

/// <summary>
/// Writes one atlas per group and resolution class (faces "0".."n-1" and the back "logoMini"), the
/// "Logos" atlas and the mixed set's back. The "2x" variant of each address comes first in the catalog
/// because the card atlases are asked for without a resolution class and take the first match.
/// </summary>
public sealed class CardAssets
{
    public static readonly (string Label, int Card, int Logo)[] Resolutions = [("2x", 128, 192), ("4x", 256, 384)];

    private readonly CardPainter _painter;

    public CardAssets(CardPainter painter) => _painter = painter;

    public void Write(AssetTree tree)
    {
        CheckDistinct();
        foreach (var group in CardGroups.All)
        {
            foreach (var (label, cardSize, _) in Resolutions)
            {
                var sprites = new List<SpriteImage>();
                for (int i = 0; i < group.Faces.Length; i++)
                    sprites.Add(new SpriteImage(i.ToString(System.Globalization.CultureInfo.InvariantCulture), _painter.Face(cardSize, group, group.Faces[i]), cardSize));
                sprites.Add(new SpriteImage("logoMini", _painter.Back(cardSize, group), cardSize));
                var file = AtlasWriter.Write(tree, "atlases", $"{group.Path}_{label}", sprites);
                tree.Add(new CatalogEntry(group.Path, [label], "Atlas", file));
                Dispose(sprites);
            }
        }

        foreach (var (label, _, logoSize) in Resolutions)
        {
            var logos = CardGroups.All.Select(g => new SpriteImage(g.Path, _painter.Logo(logoSize, g), logoSize / 1.5f)).ToList();
            var file = AtlasWriter.Write(tree, "atlases", $"logos_{label}", logos);
            tree.Add(new CatalogEntry("Logos", ["MainLogo", label], "Atlas", file));
            Dispose(logos);
        }

        // Built-ins have one size; the larger card keeps the back sharp on big windows.
        int mixSize = Resolutions[^1].Card;
        var mix = new SpriteImage("mixLogo", _painter.MixedBack(mixSize, CardGroups.All), mixSize);
        var mixFile = SpriteWriter.Write(tree, "builtin/UI/Logo/mixLogo", mix);
        tree.Add(new CatalogEntry("UI/Logo/mixLogo", ["builtin"], "Sprite", mixFile));
        mix.Bitmap.Dispose();
    }

    /// <summary>The mixed set shows every group's faces together, so a picture may appear in one group only.</summary>
    private static void CheckDistinct()
    {
        var seen = new Dictionary<int, string>();
        foreach (var g in CardGroups.All)
        {
            foreach (var cp in g.Faces)
                if (!seen.TryAdd(cp, g.Path))
                    throw new InvalidOperationException($"picture U+{cp:X4} is in both '{seen[cp]}' and '{g.Path}'");
            if (g.Faces.Contains(g.Emblem))
                throw new InvalidOperationException($"group '{g.Path}': its back's emblem is also one of its faces");
        }
    }

    private static void Dispose(IEnumerable<SpriteImage> sprites)
    {
        foreach (var s in sprites)
            s.Bitmap.Dispose();
    }
}
