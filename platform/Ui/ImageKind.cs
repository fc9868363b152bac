namespace Platform.Ui;

public enum ImageKind
{
    /// <summary>The sprite (or plain colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part up to <see cref="UiImage.FillAmount"/> shows, filling from the left.</summary>
    Filled,

    /// <summary>Nine-sliced by the sprite's border: corners keep their size, edges and middle stretch.</summary>
    Sliced,
}
