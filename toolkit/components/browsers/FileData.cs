using Brem.BremLib;
using File = Brem.BremLib.File;

namespace Brem.SceneBremLib.Components;

/// <summary>A file browser row: one snapshot entry, or the parent folder shown as "..".</summary>
public class FileData : Data
{
    public FileData(File file, bool parentElement)
    {
        File = file;
        ParentElement = parentElement;
    }

    public File File { get; set; }

    public bool ParentElement { get; set; }

    /// <summary>Equal only to a row of the very same snapshot entry.</summary>
    public override bool IsEqual(Data? data) => data is FileData other && ReferenceEquals(other.File, File);
}
