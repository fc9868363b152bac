namespace Brem.BremLib;

/// <summary>A file on the local file system.</summary>
public class FileLoadObject : LoadObject
{
    public FileLoadObject(string filePath) : base(filePath)
    {
    }
}
