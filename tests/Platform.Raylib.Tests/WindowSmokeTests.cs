namespace Platform.Raylib.Tests;

/// <summary>
/// Opens the real window on a display (a virtual one when none is set), runs the shared frame loop for a
/// few seconds over a scene of turning cards, text and the software cursor, and checks the screenshot.
/// Runs everywhere a display server can be started; skips, saying why, only where none can.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class WindowSmokeTests(VirtualDisplayFixture display) : WindowScenarioTests(display, "window-smoke"), IClassFixture<VirtualDisplayFixture>
{
    [SkippableFact]
    public void A_few_seconds_of_turning_cards_text_and_cursor_reach_the_screenshot()
    {
        var run = Run("turning");
        var f = run.Facts;
        Assert.Equal("1280x720", f["screen"]);
        Assert.Equal("False", f["fontFallback"]);
        // No sound card on these machines: the silent stand-in.
        Assert.Equal("silent", f["audio"]);
        Assert.Equal("False", f["quitEarly"]);
        Assert.True(int.Parse(f["frames"]) >= 60, run.Describe());
        Assert.Equal("True", f["turnedOver"]);
        Assert.Equal("0", f["faults"]);

        var png = PngPixels.Load(Path.Combine(Folder, "shot.png"));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the screenshot is nearly blank");
        var (face, back, table, cursor) = (WindowScenarios.Face, WindowScenarios.Back, WindowScenarios.Table, WindowScenarios.Cursor);
        // Five cards of each side, each about 87 x 120 pixels at a 30 degree turn.
        Assert.InRange(png.Count(face.R, face.G, face.B), 5 * 60 * 90, 5 * 90 * 125);
        Assert.InRange(png.Count(back.R, back.G, back.B), 5 * 60 * 90, 5 * 90 * 125);
        Assert.True(png.Count(table.R, table.G, table.B) > 1280 * 720 / 2, "the table colour is missing");
        Assert.True(png.Count(cursor.R, cursor.G, cursor.B) >= 200, "the software cursor is missing");
        // Upright: the cards are in the upper half, the face-up ones on the right.
        Assert.Equal(back, png.At(100 + 2 * 120, 220));
        Assert.Equal(face, png.At(100 + 7 * 120, 220));
        // Text: light pixels in the band of the four lines, left of centre.
        int light = 0;
        for (int y = 400; y < 600; y++)
            for (int x = 40; x < 700; x++)
                if (png.At(x, y) is { R: > 230, G: > 230, B: > 230 })
                    light++;
        Assert.True(light > 2000, $"only {light} text pixels");
    }

    [SkippableFact]
    public void A_missing_or_damaged_font_and_a_broken_texture_are_reported_once_and_drawing_goes_on()
    {
        var f = Run("fallbacks").Facts;
        // Nothing at all: the built-in font, and one line naming the package to install.
        Assert.Equal("True", f["missing.fallback"]);
        Assert.Equal("1", f["missing.lines"]);
        Assert.Equal("True", f["missing.namesPackage"]);
        // Only a damaged file: refused before raylib reads it, then the built-in font.
        Assert.Equal("True", f["damaged.fallback"]);
        Assert.Equal("1", f["damaged.lines"]);
        // A damaged shipped font with the system one present: the system one is used.
        Assert.Equal("True", f["damagedShipped.usesSystem"]);
        Assert.Equal("10", f["frames"]);
        Assert.Equal("1", f["texture.lines"]);
        Assert.Equal("0", f["faults"]);
    }

    [SkippableFact]
    public void Pointer_keys_focus_resize_and_close_from_the_display_reach_the_loop_and_esc_does_not_quit()
    {
        var run = Run("input");
        var f = run.Facts;
        // The window fills the 1280 x 720 screen: 100 px from the top is 620 px from the bottom.
        Assert.True(f["pointer"] == "200,620", run.Describe());
        Assert.Equal("1", f["click.downs"]);
        Assert.Equal("1", f["click.ups"]);
        Assert.Equal("some", f["click.heldFrames"]);
        Assert.Equal("1", f["escape.edges"]);
        // Held for twenty frames, still one edge: no key repeat.
        Assert.Equal("1", f["a.edges"]);
        Assert.Equal("a", f["typed"]);
        Assert.Equal("False", f["closeRequested"]);
        // Losing and regaining the focus are one pause edge each; the window's close request quits once.
        Assert.Equal("True", f["focus.lostSeen"]);
        Assert.Equal("True", f["focus.backSeen"]);
        Assert.Equal("2", f["pauses"]);
        Assert.Equal("960x540", f["resized"]);
        Assert.Equal("960x540", f["resized.scene"]);
        Assert.Equal("True", f["resized.shot"]);
        Assert.Equal((960, 540), (PngPixels.Load(Path.Combine(Folder, "small.png")).Width, PngPixels.Load(Path.Combine(Folder, "small.png")).Height));
        Assert.Equal("True", f["closed.loopEnded"]);
        Assert.Equal("1", f["closed.quitCalls"]);
    }

    [SkippableFact]
    public void A_click_or_key_tap_begun_and_ended_within_one_frame_counts_once_on_every_kind_of_target()
    {
        var run = Run("quick");
        var f = run.Facts;
        Assert.True(f["rawButtons"] == "True", run.Describe());
        // Pressed and let go with nothing between, and through xdotool where it is installed.
        var ways = f["xdotool"] == "True" ? new[] { "xtest", "xdotool" } : new[] { "xtest" };
        foreach (var way in ways)
        {
            foreach (var target in new[] { "plain", "animated", "card", "key" })
                Assert.True(f[$"{target}.{way}"] == "1", $"{target} by {way}\n{run.Describe()}");
        }
        // The animated button still plays its tenth of a second before it clicks.
        Assert.Equal("tenth", f["animated.delay"]);
        Assert.Equal("2", f["plain.double"]);
        Assert.Equal("2", f["key.double"]);
        Assert.Equal("1", f["plain.held"]);
        Assert.Equal("0", f["plain.unfocused"]);
        Assert.Equal("0", f["faults"]);
    }
}
