namespace Brem.BremLib;

/// <summary>A load request: where to read from, and the bytes once loaded.</summary>
public abstract class LoadObject
{
    protected LoadObject(string filePath)
    {
        Path = filePath;
    }

    public string Path { get; }

    public byte[] Data { get; set; } = [];
}
