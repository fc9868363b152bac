/*
 * Checks what happens when a click handler changes the scene while that click is still being
 * delivered. One test swaps two screens whose buttons share a spot; the other hides an object
 * between two handlers on it. Both read the outcome from a shared log.
 */
using System.Numerics;
using Platform.SceneGraph;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class NestedSwitchTests
{
    [Fact]
    public void A_click_that_swaps_screens_is_not_also_taken_by_the_button_that_appears_under_the_pointer()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var menu = TestScenes.Rect(layer.Object, "Menu", Vector2.Zero, new Vector2(1920, 1080)).Object;
        var setup = TestScenes.Rect(layer.Object, "Setup", Vector2.Zero, new Vector2(1920, 1080)).Object;
        setup.Active = false;
        var start = TestScenes.Button(menu, "Start", Vector2.Zero, new Vector2(300, 100));
        // Same place and size as Start, so once the screens swap it lies right under the pointer.
        var play = TestScenes.Button(setup, "Play", Vector2.Zero, new Vector2(300, 100));
        var log = new List<string>();
        start.Click.Add(() =>
        {
            log.Add("start");
            menu.Active = false;
            setup.Active = true;
            // Added during the raise of another control: heard from the next click on.
            play.Click.Add(() => log.Add("play"));
        });
        d.Frame();

        d.Click(start);
        // Extra frames give a wrongly repeated click time to show up before the log is checked.
        d.Frames(3);
        Assert.Equal(new[] { "start" }, log);
        d.Click(play);
        Assert.Equal(new[] { "start", "play" }, log);
    }

    /// <summary>
    /// Hides its own object in the middle of delivery. Log must be set before the first click,
    /// since the handler uses it unchecked.
    /// </summary>
    private sealed class Hider : SceneComponent, IPointerClick
    {
        public List<string>? Log;
        public void OnPointerClick(PointerData data)
        {
            Log!.Add("hider");
            Object.Active = false;
        }
    }

    private sealed class Late : SceneComponent, IPointerClick
    {
        public List<string>? Log;
        public void OnPointerClick(PointerData data) => Log!.Add("late");
    }

    [Fact]
    public void Parts_of_an_object_hidden_by_an_earlier_handler_hear_nothing_more()
    {
        var d = TestScenes.Driver();
        var layer = TestScenes.Layer(d.Scene);
        var o = TestScenes.Rect(layer.Object, "Area", Vector2.Zero, new Vector2(200, 200)).Object;
        o.Add<UiImage>();
        var log = new List<string>();
        // Hider is added before Late and hears the click first; the other way round, Late would
        // log before the object is hidden.
        o.Add<Hider>().Log = log;
        o.Add<Late>().Log = log;
        d.Frame();
        d.Click(o);
        Assert.Equal(new[] { "hider" }, log);
    }
}
