namespace Platform.Assets;

/// <summary>A TrueType font the backend rasterises; headless runs never open the file.</summary>
public sealed class FontRef
{
    public FontRef(string name, string? filePath = null)
    {
        Name = name;
        FilePath = filePath;
    }

    public string Name { get; }
    public string? FilePath { get; }
}
