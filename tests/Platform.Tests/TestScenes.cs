/*
 * Builds the scene pieces the UI tests start from: a driver with a camera, a layer, and rects and
 * buttons placed under a parent. None of these builders runs a frame, so tests do that themselves
 * once their objects are in place.
 */
using System.Numerics;
using Platform.Backends.Headless;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Platform.Tests;

/// <summary>Small builders the tests share: a headless host with a camera and a top UI layer.</summary>
internal static class TestScenes
{
    public static HeadlessDriver Driver(int width = 1920, int height = 1080)
    {
        var d = new HeadlessDriver(width: width, height: height);
        var cam = d.Scene.CreateObject("Camera").Add<OrthoCamera>();
        // Half of 10.8 world units, so at the default 1080 pixels one unit spans 100 pixels.
        cam.HalfHeight = 5.4f;
        return d;
    }

    public static UiLayer Layer(Scene scene, string name = "Canvas", int order = 0)
    {
        var layer = scene.CreateObject(name).Add<UiLayer>();
        layer.SortOrder = order;
        return layer;
    }

    public static UiRect Rect(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var r = o.Add<UiRect>();
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return r;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var r = Rect(parent, name, pos, size);
        // Tests fetch this image from the button's object, so keep both on the same one.
        r.Object.Add<UiImage>();
        return r.Object.Add<UiButton>();
    }
}
