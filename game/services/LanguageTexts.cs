namespace MemoryGame;

/// <summary>
/// The texts one game has read, per language: each language's file is read once, and a failure is kept
/// with its message and reported once. The start check fills one and the game's services take it over.
/// </summary>
public sealed class LanguageTexts
{
    internal Dictionary<string, Texts> Read { get; } = new(StringComparer.Ordinal);
    internal Dictionary<string, string> Failed { get; } = new(StringComparer.Ordinal);
    internal HashSet<string> Reported { get; } = new(StringComparer.Ordinal);
}
