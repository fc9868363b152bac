namespace Platform.Assets;

/// <summary>A text asset: its name and its whole content.</summary>
public sealed class TextBlob
{
    public TextBlob(string name, string text, bool hasUndecodableBytes = false)
    {
        Name = name;
        Text = text;
        HasUndecodableBytes = hasUndecodableBytes;
    }

    public string Name { get; }
    public string Text { get; }

    /// <summary>True when the file held bytes that are not UTF-8; they are in <see cref="Text"/> as U+FFFD.</summary>
    public bool HasUndecodableBytes { get; }
}
