namespace Platform.Storage;

/// <summary>Preferences held in memory, for tests; <see cref="Text"/> is what a file would hold.</summary>
public sealed class MemoryPrefMedium : IPrefMedium
{
    public MemoryPrefMedium(string? text = null)
    {
        Text = text;
    }

    public string Name => "memory";
    public string? Text { get; set; }
    public string? BadText { get; private set; }
    public int Writes { get; private set; }

    /// <summary>When set, writes throw this, as a full disk or a read-only folder would.</summary>
    public Exception? WriteFault { get; set; }

    public string? Read() => Text;

    public void Write(string text)
    {
        if (WriteFault != null)
            throw WriteFault;
        Text = text;
        Writes++;
    }

    public void SetAsideBad(string text)
    {
        BadText = text;
        Text = null;
    }
}
