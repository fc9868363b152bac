namespace Platform.Assets;

/// <summary>Slice borders of a sprite drawn nine-sliced, in texture pixels from each edge.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
