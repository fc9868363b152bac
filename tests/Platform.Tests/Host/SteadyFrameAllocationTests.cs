/*
 * Guards against per-frame garbage: it builds a busy scene of cards, buttons, images, particles
 * and a running routine, steps it with changing pointer input until warm, then requires a run of
 * 200 frames to allocate zero bytes on this thread.
 */
using System.Collections;
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Ui;
using Platform.World;

namespace Platform.Tests.Host;

public class SteadyFrameAllocationTests
{
    /// <summary>
    /// Waits one frame at a time without finishing, which keeps a routine live throughout the
    /// measurement.
    /// </summary>
    private static IEnumerator Idle()
    {
        while (true)
            yield return null;
    }

    [Fact]
    public void A_headless_frame_of_two_hundred_objects_allocates_nothing_once_warm()
    {
        var d = TestScenes.Driver(1280, 720);
        var tex = new TextureRef("atlas", 512, 512);
        var sprite = new Sprite("0", tex, new RectF(0, 0, 100, 140));
        var canvas = TestScenes.Layer(d.Scene);
        var field = d.Scene.CreateObject("Field");
        for (var i = 0; i < 40; i++)
        {
            var card = d.Scene.CreateObject($"Card{i}", field);
            // Integer arithmetic lays the cards out in 8 columns and 5 rows: card 0 sits at (-4,
            // -2) and card 39 at (3, 2).
            card.Placement.LocalPosition = new Vector3(i % 8 - 4, i / 8 - 2, 0);
            card.Placement.LocalEuler = new Vector3(0, i * 9, 0);
            card.Add<BoxHitArea>();
            for (var side = 0; side < 2; side++)
            {
                var v = d.Scene.CreateObject(side == 0 ? "Back" : "Face", card).Add<SpriteVisual>();
                v.Sprite = sprite;
            }
        }
        for (var i = 0; i < 30; i++)
        {
            var b = TestScenes.Button(canvas.Object, $"Button{i}", new Vector2(i * 20 - 300, 400), new Vector2(80, 40));
            b.Click.Add(() => { });
            var label = TestScenes.Rect(b.Object, "Label", Vector2.Zero, new Vector2(80, 40)).Object.Add<UiText>();
            label.Text = "Play";
        }
        var press = TestScenes.Rect(canvas.Object, "Press", new Vector2(0, -300), new Vector2(200, 80)).Object;
        press.Add<UiImage>();
        press.Add<PressButton>();
        var list = TestScenes.Rect(canvas.Object, "List", new Vector2(500, 0), new Vector2(200, 400)).Object;
        list.Add<UiClip>();
        for (var i = 0; i < 10; i++)
            TestScenes.Rect(list, $"Row{i}", new Vector2(0, i * 40), new Vector2(200, 36)).Object.Add<UiImage>();
        d.Scene.CreateObject("Burst").Add<ParticleBurst>().Play();
        // Keeps the scene from shrinking unnoticed, since a small one would prove little. The card
        // loop alone adds 40 * 3 = 120 components.
        Assert.True(d.Scene.Components.Count >= 200);
        d.Scene.Routines.Start(Idle());

        void Step(int i)
        {
            // The pointer sweeps x from 100 to 1095 and y from 360 to 366, inside the 1280 by 720
            // screen. The button is down for 3 frames in 10, so presses, releases and moves are
            // part of what is measured.
            d.MoveTo(new Vector2(100 + i % 200 * 5, 360 + i % 7));
            d.Backend.SetButton(Platform.Input.PointerButton.Left, i % 10 < 3);
            d.Frame();
        }

        // Warm up past the runtime's own one-off work (tiered compilation), then measure twice and keep the
        // better run, so a stray runtime allocation cannot fail the test while a per-frame one always does.
        for (var i = 0; i < 400; i++)
            Step(i);
        var best = long.MaxValue;
        for (var run = 0; run < 2; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
                Step(i);
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, best);
    }
}
