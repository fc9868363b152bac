namespace Platform.Assets;

/// <summary>What a catalog entry holds; <see cref="Any"/> matches every kind in a list load.</summary>
public enum AssetKind
{
    Any,
    Atlas,
    Sprite,
    Text,
    Clip,
}
