using Brem.BremLib;

namespace Brem.SceneBremLib.Components;

/// <summary>One menu item: an id and a caption.</summary>
public class PopupElementData : Data
{
    public PopupElementData(int id, string caption)
    {
        Id = id;
        Caption = caption;
    }

    public int Id { get; set; }

    public string Caption { get; set; }

    /// <summary>The same id and an ordinally equal caption.</summary>
    public override bool IsEqual(Data? data) =>
        data is PopupElementData other && other.Id == Id && string.Equals(other.Caption, Caption, StringComparison.Ordinal);
}
