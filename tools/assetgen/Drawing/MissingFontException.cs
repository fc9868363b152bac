namespace AssetGen.Drawing;

/// <summary>A font the pictures need is not installed; the message says which Debian package brings it.</summary>
public sealed class MissingFontException : Exception
{
    public MissingFontException(string fontName, string package, string expectedPath)
        : base($"font '{fontName}' not found (expected {expectedPath}); install it with: sudo apt-get install {package}")
    {
        Package = package;
    }

    public string Package { get; }
}
