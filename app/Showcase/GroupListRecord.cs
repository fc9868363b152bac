namespace App.Showcase;

/// <summary>The group list as the assets store it: each group's atlas address and its display name.</summary>
public sealed class GroupListRecord
{
    public List<GroupRecord> Data { get; set; } = new();
}
