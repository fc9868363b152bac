namespace Brem.BremLib;

/// <summary>A remote address; the loader refuses it, so nothing is ever downloaded through it.</summary>
public class WwwLoadObject : LoadObject
{
    public WwwLoadObject(string filePath) : base(filePath)
    {
    }
}
