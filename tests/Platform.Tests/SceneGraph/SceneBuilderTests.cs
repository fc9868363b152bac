/*
 * Builds a small menu with SceneBuilder and operates it through HeadlessDriver, with no window.
 * One frame runs after building, and then simulated pointer input must reach the button's Click
 * listener and the slider's value.
 */
using System.Numerics;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.SceneGraph;

namespace Platform.Tests.SceneGraph;

public class SceneBuilderTests
{
    [Fact]
    public void A_built_menu_works_headless_its_slider_drags_and_its_button_clicks()
    {
        var d = new HeadlessDriver(width: 1280, height: 720);
        var b = new SceneBuilder(d.Scene);
        b.Camera(5.4f);
        var canvas = b.Layer("Canvas", 0);
        var background = b.Stretch(canvas.Object, "Background");
        Assert.Equal(new Vector2(1920, 1080), background.Size);
        var play = b.Button(canvas.Object, "Play", new Vector2(0, -300), new Vector2(300, 100));
        var volume = b.Slider(canvas.Object, "Volume", new Vector2(0, 100), new Vector2(400, 40), Rgba.Black, Rgba.White, Rgba.White);
        var clicks = 0;
        play.Click.Add(() => clicks++);
        var template = b.Template(canvas.Object, "Row");
        Assert.False(template.ActiveSelf);
        d.Frame();

        d.Click(play);
        // The 1920-unit canvas is shown 1280 pixels wide, so one unit is 2/3 pixel. Pressing 100
        // units right of the centre of a 400-unit slider gives (200 + 100) / 400 = 0.75.
        d.MoveTo(d.ScreenPointOf(volume.Object) + new Vector2(100 * 2f / 3f, 0));
        d.PointerDown();
        d.PointerUp();

        Assert.Equal(1, clicks);
        Assert.Equal(0.75f, volume.Value, 3);
        Assert.Equal(0.75f, volume.HandleRect!.AnchorMin.X, 3);
        Assert.Equal(0.5f, volume.HandleRect.AnchorMin.Y);
    }
}
