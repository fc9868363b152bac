/*
 * Covers the developer helpers: cheat keys, screen capture, the registration upload and a small
 * name-and-id holder. The key and upload tests put a component into a headless scene, start the
 * driver, then press keys or run frames. They judge the outcome by what reached the test's
 * doubles: the capture list, the fake HTTP service and the log.
 */
using DevScenes.Builders;
using DevScenes.Catalog;
using MemoryGame;
using MemoryGame.Tools;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Input;
using Platform.Net;

namespace DevScenes.Tests;

public class CheatKeyTests
{
    private readonly HeadlessDriver _Driver = new();
    private readonly List<string> _Captures = new();
    /// <summary>
    /// Not passed to any call below: the cheat keys reach it through the class-wide settings
    /// instance. The starting 3 differs from the 50 the A key sets, so an unwanted change shows.
    /// </summary>
    private readonly Settings _Settings = new(null) { TotalGames = 3 };

    /// <summary>
    /// Capture is connected even when dev is false, so an empty capture list then means that no key
    /// asked for a picture, not that nobody was listening. Returns null without dev.
    /// </summary>
    private Test? Attach(bool dev)
    {
        var test = DevTools.AttachCheatKeys(_Driver.Scene, dev);
        DevTools.ConnectScreenCapture(_Driver.Scene, _Captures.Add);
        _Driver.Start();
        return test;
    }

    [Fact]
    public void Without_dev_there_are_no_cheat_keys()
    {
        Assert.Null(Attach(dev: false));
        _Driver.Key(Key.A);
        _Driver.Key(Key.P);
        Assert.Equal(3, _Settings.TotalGames);
        Assert.Empty(_Captures);
        Assert.Empty(_Driver.Scene.Components.OfType<Test>());
    }

    [Fact]
    public void A_sets_the_games_counter_to_50_and_pressing_it_again_keeps_it()
    {
        Attach(dev: true);
        _Driver.Key(Key.A);
        Assert.Equal(50, _Settings.TotalGames);
        // Starting from 51 shows that the key assigns 50, rather than adding to the counter or
        // only raising it.
        _Settings.TotalGames = 51;
        _Driver.Key(Key.A);
        Assert.Equal(50, _Settings.TotalGames);
    }

    [Fact]
    public void P_asks_for_a_png_with_a_random_number_in_the_configured_folder()
    {
        var test = Attach(dev: true)!;
        _Driver.Key(Key.P);
        _Driver.Key(Key.P);

        Assert.Equal(2, _Captures.Count);
        Assert.All(_Captures, path =>
        {
            Assert.Equal(test.ScreenshotFolder, Path.GetDirectoryName(path));
            // Only the shape of the name is checked, one to six digits, since the number is
            // random. The two paths are not required to differ.
            Assert.Matches(@"^test_\d{1,6}\.png$", Path.GetFileName(path));
        });
        Assert.True(Path.IsPathRooted(test.ScreenshotFolder));
        Assert.Equal(3, _Settings.TotalGames);
    }
}

public class RegistrationUploadTests
{
    private readonly HeadlessDriver _Driver = new();
    private FakeHttp Http => (FakeHttp)_Driver.Services.Http;

    /// <summary>
    /// The host is set before the driver starts, so the component already has it when its first
    /// frame comes. The few frames after that give the request time to be answered and logged.
    /// </summary>
    private void Run(string host, int frames = 5)
    {
        _Driver.Scene.CreateObject("upload").Add<TestConnection>().RegistrationHost = host;
        _Driver.Start();
        _Driver.Frames(frames);
    }

    private IReadOnlyList<string> Log => _Driver.Services.Log.Lines;

    [Fact]
    public void The_id_is_posted_once_over_https_and_the_answer_logged()
    {
        // The answer carries a control character, and the expected log line lacks it: text from
        // the server is stripped before it is logged.
        Http.Respond = _ => HttpOutcome.Ok("registered\u0007 ok");
        Run("register.example.org");

        var request = Assert.Single(Http.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("https://register.example.org/Vantrelo/Helpers/Register.php", request.Url.ToString());
        // Compares the whole set of fields, so sending anything besides the device id fails the
        // test.
        Assert.Equal(new Dictionary<string, string> { ["devId"] = _Driver.Services.Device.Id }, request.Fields);
        Assert.Equal(["info: Form upload complete!", "info: registered ok"], Log);

        // More frames must not bring a second request.
        _Driver.Frames(30);
        Assert.Single(Http.Requests);
    }

    [Fact]
    public void A_failed_upload_logs_the_error_twice_and_nothing_else()
    {
        Http.Respond = _ => HttpOutcome.Fail("network unreachable");
        Run("register.example.org:8443");
        // A port is accepted as part of the host and kept in the address.
        Assert.Equal("https://register.example.org:8443/Vantrelo/Helpers/Register.php", Assert.Single(Http.Requests).Url.ToString());
        Assert.Equal(["info: network unreachable", "info: network unreachable"], Log);
    }

    // Nothing leaves the machine without a plain https host: empty, another scheme, or a path smuggled in.
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("http://register.example.org")]
    [InlineData("ftp://register.example.org")]
    [InlineData("register.example.org/other/path")]
    [InlineData("user@register.example.org")]
    [InlineData("register.example.org?x=1")]
    public void Without_a_plain_https_host_nothing_is_sent(string host)
    {
        Run(host);
        // Both halves matter: no request went out, and the single log line is a warning, so the
        // refusal is not silent.
        Assert.Empty(Http.Requests);
        Assert.StartsWith("warn: Registration not sent:", Assert.Single(Log));
    }

    [Fact]
    public void The_scene_takes_the_host_from_the_settings_whose_empty_default_sends_nothing()
    {
        // A driver of its own, because this test builds the real scene and gives it the asset
        // folder, which the shared driver is not given.
        var driver = new HeadlessDriver(HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = AssetFolder.Find() }));
        var upload = TestConnectionScene.Build(driver.Scene, new DevSceneOptions());
        driver.Start();
        driver.Frames(5);
        Assert.Equal("", upload.RegistrationHost);
        Assert.Empty(((FakeHttp)driver.Services.Http).Requests);
    }
}

public class CGHolderTests
{
    [Fact]
    public void Its_text_is_the_name_and_the_instance_id()
    {
        var holder = new CGHolder("Bounce curves", 4711);
        holder.Save();
        Assert.Equal("Bounce curves; id: 4711", holder.TOSTRING());
    }
}
