namespace Platform.Assets;

/// <summary>One image the start check found whole, as the verdict cache stores it: the file as it was then, and its size.</summary>
internal sealed class ImageVerdict
{
    public string Path { get; set; } = "";
    public long Length { get; set; }
    public long ModifiedTicks { get; set; }
    public ulong Checksum { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
}
