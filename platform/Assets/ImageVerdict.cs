using System.Text.Json.Serialization;

namespace Platform.Assets;

/// <summary>
/// One image the start check found whole, as the verdict files store it: the file as it was then (its
/// path, size, modification time and a checksum of every byte), and its size in pixels.
/// </summary>
internal sealed class ImageVerdict
{
    public string Path { get; set; } = "";
    public long Length { get; set; }
    public long ModifiedTicks { get; set; }
    public ulong Checksum { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The file as it is now, read once for its checksum; its size in pixels is not known yet.</summary>
    public static ImageVerdict Stamp(string fullPath)
    {
        using var f = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var modified = File.GetLastWriteTimeUtc(fullPath).Ticks;
        return new ImageVerdict { Path = fullPath, Length = f.Length, ModifiedTicks = modified, Checksum = FileChecksum.Of(f) };
    }

    [JsonIgnore]
    public bool IsWhole => Width > 0 && Height > 0;
}
