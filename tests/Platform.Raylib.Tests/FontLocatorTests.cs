/*
 * Checks the order in which FontLocator looks for its font: the assets folder first, then the
 * system folders as listed. The tests lay out files under a temporary root through Touch and
 * compare the path that Find returns; the last one searches the real machine instead.
 */
using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own root, and Dispose deletes it
    /// afterwards.
    /// </summary>
    private readonly string _Root = Path.Combine(Path.GetTempPath(), "fontlocator-" + Guid.NewGuid().ToString("N"));

    public FontLocatorTests() => Directory.CreateDirectory(_Root);

    public void Dispose() => Directory.Delete(_Root, recursive: true);

    private string Touch(params string[] parts)
    {
        var path = Path.Combine(new[] { _Root }.Concat(parts).ToArray());
        // Writing the file fails if its folder is missing, so the folder comes first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[] { 0 });
        return path;
    }

    [Fact]
    public void A_font_shipped_in_the_assets_wins_over_the_system_one()
    {
        Touch("system", FontLocator.FileName);
        var shipped = Touch("assets", "builtin", "fonts", FontLocator.FileName);
        var locator = new FontLocator(Path.Combine(_Root, "assets"), new[] { Path.Combine(_Root, "system") });
        Assert.Equal(shipped, locator.Find());
    }

    [Fact]
    public void Without_a_shipped_font_the_system_folders_are_tried_in_order()
    {
        var second = Touch("b", FontLocator.FileName);
        // Folder a is never created, so the search must get past a missing folder to reach b.
        var locator = new FontLocator(Path.Combine(_Root, "assets"), new[] { Path.Combine(_Root, "a"), Path.Combine(_Root, "b") });
        Assert.Equal(second, locator.Find());
    }

    [Fact]
    public void Nothing_found_gives_null_and_lists_every_place_looked_at()
    {
        var locator = new FontLocator(Path.Combine(_Root, "assets"), new[] { Path.Combine(_Root, "a") });
        Assert.Null(locator.Find());
        Assert.Contains(Path.Combine(_Root, "a", FontLocator.FileName), locator.Candidates);
    }

    [Fact]
    public void The_default_system_folders_hold_the_font_on_this_kind_of_machine()
    {
        Assert.NotNull(new FontLocator().Find());
    }
}
