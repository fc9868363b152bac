// Measures a headless frame of a 200-object scene: time and bytes allocated per frame.
// Run by hand: dotnet run -c Release --project tools/framebench [frames]
using System.Diagnostics;
using System.Numerics;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Input;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

// A missing, non-numeric, zero or negative argument falls back to 5000, so the divisions by frames
// below never see zero.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5000;
var driver = BenchScene.Build();
var backend = driver.Backend;

// One frame of scripted input, set before the frame runs so that frame sees it. X sweeps 100 to
// 1095 in steps of 5 and Y wobbles between 360 and 366. The button is down for the first three
// frames of each ten: at i = 203 the pointer is at x 115 and the button has just come up.
void Step(int i)
{
    backend.Pointer = new Vector2(100 + i % 200 * 5, 360 + i % 7);
    backend.SetButton(PointerButton.Left, i % 10 < 3);
    driver.Frame();
}

// Warm-up: first-call compilation and early buffer growth happen here, outside the measured
// counters.
for (var i = 0; i < 1000; i++)
    Step(i);

// This counter covers the current thread only, so allocations made on other threads do not show in
// the result.
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
var gcBefore = GC.CollectionCount(0);
var watch = Stopwatch.StartNew();
for (var i = 0; i < frames; i++)
    Step(i);
watch.Stop();
// Taken before the report is printed, so the strings built for the console are not counted.
var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

Console.WriteLine($"objects:            {driver.Scene.Components.Count} components");
Console.WriteLine($"frames:             {frames}");
// Milliseconds times 1000 gives microseconds: 250 ms over 5000 frames prints 50.0 us.
Console.WriteLine($"time per frame:     {watch.Elapsed.TotalMilliseconds * 1000.0 / frames:F1} us");
Console.WriteLine($"bytes per frame:    {(double)bytes / frames:F2}");
Console.WriteLine($"gen-0 collections:  {GC.CollectionCount(0) - gcBefore}");

internal static class BenchScene
{
    public static HeadlessDriver Build()
    {
        var d = new HeadlessDriver(width: 1280, height: 720);
        var scene = d.Scene;
        scene.CreateObject("Camera").Add<OrthoCamera>().HalfHeight = 5.4f;
        var tex = new TextureRef("atlas", 512, 512);
        var sprite = new Sprite("0", tex, new RectF(0, 0, 100, 140));
        var canvas = scene.CreateObject("Canvas").Add<UiLayer>();
        var field = scene.CreateObject("Field");
        for (var i = 0; i < 40; i++)
        {
            var card = scene.CreateObject($"Card{i}", field);
            // Forty cards fill eight columns, x -4 to 3, and five rows, y -2 to 2; card 39 lands
            // at (3, 2).
            card.Placement.LocalPosition = new Vector3(i % 8 - 4, i / 8 - 2, 0);
            card.Placement.LocalEuler = new Vector3(0, i * 9, 0);
            card.Add<BoxHitArea>();
            for (var side = 0; side < 2; side++)
                scene.CreateObject(side == 0 ? "Back" : "Face", card).Add<SpriteVisual>().Sprite = sprite;
        }
        for (var i = 0; i < 30; i++)
        {
            var b = Rect(canvas.Object, $"Button{i}", new Vector2(i * 20 - 300, 400), new Vector2(80, 40));
            b.Add<UiImage>();
            b.Add<UiButton>().Click.Add(() => { });
            Rect(b, "Label", Vector2.Zero, new Vector2(80, 40)).Add<UiText>().Text = "Play";
        }
        var press = Rect(canvas.Object, "Press", new Vector2(0, -300), new Vector2(200, 80));
        press.Add<UiImage>();
        press.Add<PressButton>();
        var list = Rect(canvas.Object, "List", new Vector2(500, 0), new Vector2(200, 400));
        list.Add<UiClip>();
        for (var i = 0; i < 10; i++)
            Rect(list, $"Row{i}", new Vector2(0, i * 40), new Vector2(200, 36)).Add<UiImage>();
        // Runs one frame before handing the driver over, so the scene's first frame is never a
        // caller's.
        d.Frame();
        return d;
    }

    private static SceneObject Rect(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var r = o.Add<UiRect>();
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return o;
    }
}
