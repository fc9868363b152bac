/*
 * Tests which addresses Shell.OpenUrl hands to xdg-open: complete http and https ones are started,
 * while the others return false and log one line. RecordingProcessStarter notes the program and
 * its arguments, so no browser is launched.
 */
using Platform.Host;

namespace Platform.Tests.Host;

public sealed class ShellTests
{
    /// <summary>
    /// The address is trimmed and its spaces become %20, while ' and ; stay as they are. It is
    /// passed as a single list entry, not as part of a command line.
    /// </summary>
    [Theory]
    [InlineData("https://memory-cards.example.org/feedback", "https://memory-cards.example.org/feedback")]
    [InlineData("http://example.org/a b?q='1';rm -rf", "http://example.org/a%20b?q='1';rm%20-rf")]
    [InlineData("  https://example.org/x  ", "https://example.org/x")]
    public void WebAddressesGoToTheOpenerAsOneArgument(string url, string argument)
    {
        var starter = new RecordingProcessStarter();
        Assert.True(new Shell(new Log(), starter).OpenUrl(url));
        var (file, args) = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", file);
        Assert.Equal([argument], args);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:a@example.org")]
    [InlineData("example.org/feedback")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("https://example.org/\nrm")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingElseIsLoggedAndNotStarted(string? url)
    {
        var starter = new RecordingProcessStarter();
        var log = new Log();
        Assert.False(new Shell(log, starter).OpenUrl(url));
        Assert.Empty(starter.Started);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void OpenerThatCannotStartIsReportedNotThrown()
    {
        var log = new Log();
        // Fail makes the starter refuse, and the caller sees false and one log line.
        Assert.False(new Shell(log, new RecordingProcessStarter { Fail = true }).OpenUrl("https://example.org"));
        Assert.Contains("Could not open", Assert.Single(log.Lines));
    }
}
