using Brem.BremLib;
using Platform.Assets;

namespace MemoryGame;

/// <summary>One group tile's payload: the group's path, its place in the list and its logo.</summary>
public class GroupData : Data
{
    public string Theme { get; set; } = "";
    public int Id { get; set; }
    public Sprite? Sprite { get; set; }

    public override bool IsEqual(Data? data) => data is GroupData other && other.Theme == Theme && other.Id == Id;
}
