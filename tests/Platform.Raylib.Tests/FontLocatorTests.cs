using Platform.Backends.Raylib.Text;

namespace Platform.Raylib.Tests;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "fontlocator-" + Guid.NewGuid().ToString("N"));

    public FontLocatorTests() => Directory.CreateDirectory(m_Root);

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    private string Touch(params string[] parts)
    {
        var path = Path.Combine(new[] { m_Root }.Concat(parts).ToArray());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[] { 0 });
        return path;
    }

    [Fact]
    public void A_font_shipped_in_the_assets_wins_over_the_system_one()
    {
        Touch("system", FontLocator.FileName);
        var shipped = Touch("assets", "builtin", "fonts", FontLocator.FileName);
        var locator = new FontLocator(Path.Combine(m_Root, "assets"), new[] { Path.Combine(m_Root, "system") });
        Assert.Equal(shipped, locator.Find());
    }

    [Fact]
    public void Without_a_shipped_font_the_system_folders_are_tried_in_order()
    {
        var second = Touch("b", FontLocator.FileName);
        var locator = new FontLocator(Path.Combine(m_Root, "assets"), new[] { Path.Combine(m_Root, "a"), Path.Combine(m_Root, "b") });
        Assert.Equal(second, locator.Find());
    }

    [Fact]
    public void Nothing_found_gives_null_and_lists_every_place_looked_at()
    {
        var locator = new FontLocator(Path.Combine(m_Root, "assets"), new[] { Path.Combine(m_Root, "a") });
        Assert.Null(locator.Find());
        Assert.Contains(Path.Combine(m_Root, "a", FontLocator.FileName), locator.Candidates);
    }

    [Fact]
    public void The_default_system_folders_hold_the_font_on_this_kind_of_machine()
    {
        Assert.NotNull(new FontLocator().Find());
    }
}
