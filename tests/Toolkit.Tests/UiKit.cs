using System.Numerics;
using Brem.SceneBremLib;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace Toolkit.Tests;

/// <summary>A headless host with one UI layer, and builders for the controls the views wrap.</summary>
internal sealed class UiKit
{
    public UiKit(HeadlessDriver? driver = null)
    {
        Driver = driver ?? new HeadlessDriver();
        Canvas = Scene.CreateObject("canvas");
        Canvas.Add<UiLayer>();

    }

    public HeadlessDriver Driver { get; }
    public Scene Scene => Driver.Scene;
    public SceneObject Canvas { get; }

    public SceneObject Rect(string name, Vector2 centre, Vector2 size, SceneObject? parent = null) =>
        SceneKit.UiObject(Scene, name, parent ?? Canvas, centre, size);

    /// <summary>A button object: rectangle, image, UI button, and the view (with a caption text when asked).</summary>
    public T Button<T>(string name, Vector2 centre, Rgba colour, bool caption = false, SceneObject? parent = null)
        where T : ButtonView, new()
    {
        var o = Rect(name, centre, new Vector2(100, 60), parent);
        o.Add<UiImage>().Color = colour;
        o.Add<UiButton>();
        var view = o.Add<T>();
        if (caption)
        {
            var text = Rect(name + "/caption", Vector2.Zero, new Vector2(100, 60), o);
            text.Add<UiText>();
            SceneBinder.Set(view, "_caption", text.Add<TextView>());
        }
        return view;
    }

    public void Start() => Driver.Start();
}
