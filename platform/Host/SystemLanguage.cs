namespace Platform.Host;

/// <summary>The user's language as the operating system reports it, reduced to the ones the game tells apart.</summary>
public enum SystemLanguage
{
    Other,
    English,
    German,
    Russian,
    Spanish,
}
