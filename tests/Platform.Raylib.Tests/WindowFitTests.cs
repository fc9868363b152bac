using Platform.Backends.Raylib.Window;

namespace Platform.Raylib.Tests;

/// <summary>
/// The window meets screens of several sizes: the rule itself as a table, then the real window on virtual
/// screens of those sizes, where it must lie wholly inside the screen and keep the game's shape.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class WindowFitTests
{
    public static readonly TheoryData<int, int, int, int, int, int> Monitors = new()
    {
        // monitor width, height -> window width, height, left, top
        { 1920, 1080, 1280, 720, 320, 180 },
        { 1280, 720, 1280, 720, 0, 0 },
        { 1366, 768, 1280, 720, 43, 24 },
        { 1024, 768, 1024, 576, 0, 96 },
        { 800, 600, 800, 450, 0, 75 },
        { 1280, 600, 1066, 600, 107, 0 },
        { 320, 240, 320, 180, 0, 30 },
        { 2560, 400, 711, 400, 924, 0 },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void The_window_takes_the_games_size_where_it_fits_else_the_largest_of_its_shape_centred(
        int monitorWidth, int monitorHeight, int width, int height, int left, int top)
    {
        Assert.Equal((width, height, left, top), WindowFit.Place(1280, 720, 0, 0, monitorWidth, monitorHeight));
        // On a second monitor to the right, the same place shifted by the monitor's corner.
        Assert.Equal((width, height, 1920 + left, top), WindowFit.Place(1280, 720, 1920, 0, monitorWidth, monitorHeight));
    }

    [Fact]
    public void A_monitor_of_unknown_size_leaves_the_games_size()
    {
        Assert.Equal((1280, 720, 0, 0), WindowFit.Place(1280, 720, 0, 0, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => WindowFit.Place(0, 720, 0, 0, 800, 600));
    }

    [SkippableTheory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(320, 240)]
    [InlineData(1920, 1080)]
    public void On_a_screen_of_this_size_the_window_lies_inside_it_and_a_players_resize_is_kept(int screenWidth, int screenHeight)
    {
        using var display = new VirtualDisplay(screen: $"{screenWidth}x{screenHeight}x24");
        Skip.If(display.SkipReason != null, display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "window-fit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var run = ChildRun.Start("fit", folder, new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
            Assert.True(run.ExitCode == 0, run.Describe());
            var f = run.Facts;
            Assert.Equal($"{screenWidth}x{screenHeight}", f["monitor"]);
            var size = f["window"].Split('x').Select(int.Parse).ToArray();
            var at = f["at"].Split(',').Select(int.Parse).ToArray();
            var (width, height, left, top) = WindowFit.Place(1280, 720, 0, 0, screenWidth, screenHeight);
            Assert.Equal((width, height), (size[0], size[1]));
            Assert.Equal((left, top), (at[0], at[1]));
            Assert.True(at[0] >= 0 && at[1] >= 0 && at[0] + size[0] <= screenWidth && at[1] + size[1] <= screenHeight, run.Describe());
            Assert.Equal("400x300", f["resized"]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
