/*
 * Path serves as both atlas address and logo sprite name; Name is the row's label.
 */
namespace App.Showcase;

public sealed class GroupRecord
{
    public string Path { get; set; } = "";
    public string Name { get; set; } = "";
}
