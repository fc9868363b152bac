namespace Platform.Assets;

/// <summary>The verdict cache's file: the rules the verdicts were given under and one entry per image found whole.</summary>
internal sealed class ImageVerdicts
{
    public int Rules { get; set; }
    public List<ImageVerdict> Files { get; set; } = new();
}
