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

    /// <summary>When set, reads throw this, as a file that cannot be opened would.</summary>
    public Exception? ReadFault { get; set; }

    public string? Read() => ReadFault != null ? throw ReadFault : Text;

    public void Write(string text)
    {
        if (WriteFault != null)
            throw WriteFault;
        Text = text;
        Writes++;
    }

    /// <summary>When set, setting bad data aside throws this.</summary>
    public Exception? SetAsideFault { get; set; }

    public string SetAsideBad(string? text)
    {
        if (SetAsideFault != null)
            throw SetAsideFault;
        BadText = text ?? Text;
        Text = null;
        return "memory.bad";
    }
}
