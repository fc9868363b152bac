/*
 * Checks the whole path from a simulated click to a button's listener, on a canvas at scale 1.
 */
using System.Numerics;

namespace Platform.Tests.Ui;

public class ButtonSmokeTests
{
    [Fact]
    public void A_click_at_the_buttons_centre_reaches_its_listener()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var button = TestScenes.Button(layer.Object, "B", new Vector2(-300, 200), new Vector2(160, 80));
        var clicks = 0;
        button.Click.Add(() => clicks++);
        d.Frame();

        d.Click(button);

        Assert.Equal(1, clicks);
        // Screen points start at the bottom left, so the offset from the centre gives (660, 740).
        Assert.Equal(new Vector2(1920 / 2f - 300, 1080 / 2f + 200), d.ScreenPointOf(button.Object));
    }
}
