namespace MemoryGame;

/// <summary>The group list: the picture groups the game can deal from, read from its JSON text asset.</summary>
public class Themes
{
    public List<ThemeData> Data { get; set; } = new();
}
