namespace MemoryGame;

/// <summary>One picture group: <see cref="Path"/> addresses its atlas and names its logo.</summary>
public class ThemeData
{
    public string Path { get; set; } = "";
    public string Name { get; set; } = "";
}
