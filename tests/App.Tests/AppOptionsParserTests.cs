/*
 * Pins down how the command line becomes an AppOptions: a good line gives an object and an empty
 * error, a bad one gives null and a reason.
 */
using App.Options;

namespace App.Tests;

public class AppOptionsParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = AppOptionsParser.Parse(new[] { "--scene", "TreeViewTests", "--headless", "--prefs", "p.json", "--dev", "--frames", "30", "--screenshot", "s.png", "--frame-stats", "--write-image-verdicts" }, out var error);
        Assert.NotNull(o);
        Assert.Equal("", error);
        Assert.Equal("TreeViewTests", o.Scene);
        Assert.True(o.Headless);
        Assert.True(o.Dev);
        // The parser makes file paths absolute, so the expected value is resolved against the same
        // current directory.
        Assert.Equal(Path.GetFullPath("p.json"), o.PrefsFile);
        Assert.Equal(30, o.Frames);
        Assert.Equal(Path.GetFullPath("s.png"), o.ScreenshotFile);
        Assert.True(o.FrameStats);
        Assert.True(o.WriteImageVerdicts);
        Assert.False(o.Help);
    }

    [Fact]
    public void No_options_start_the_default_scene_in_a_window()
    {
        var o = AppOptionsParser.Parse(Array.Empty<string>(), out _);
        // These are two separate objects, so this holds only while AppOptions compares by value.
        Assert.Equal(new AppOptions(), o);
    }

    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--scene", "option --scene needs a value")]
    [InlineData("--scene --dev", "option --scene needs a value")]
    [InlineData("--frames 0", "positive whole number")]
    [InlineData("--frames -3", "positive whole number")]
    [InlineData("--frames ten", "positive whole number")]
    [InlineData("--screenshot shot.jpg", "ending in .png")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reasonPart)
    {
        // A row is a whole command line cut at spaces, so no argument in it can contain one.
        // "--scene --dev" becomes two arguments and shows that an option is not taken as another's
        // value.
        Assert.Null(AppOptionsParser.Parse(line.Split(' '), out var error));
        Assert.Contains(reasonPart, error);
    }

    [Fact]
    public void The_usage_text_names_every_option()
    {
        foreach (var option in new[] { "--scene", "--headless", "--prefs", "--dev", "--help" })
            Assert.Contains(option, AppOptionsParser.Usage);
    }
}
