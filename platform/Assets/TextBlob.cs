namespace Platform.Assets;

/// <summary>A text asset: its name and its whole content.</summary>
public sealed class TextBlob
{
    public TextBlob(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
