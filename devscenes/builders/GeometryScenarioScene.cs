using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace DevScenes.Builders;

/// <summary>
/// The anchor self-check: two parentless sprite views (pixels per unit 100 and 64, so the halves differ) and
/// one rectangle of whole-number size, which keeps every half size exact at the large test positions.
/// </summary>
public static class GeometryScenarioScene
{
    public const string Name = "TestSpriteGeomView";

    public static TestSpriteGeomView Build(Scene scene, DevSceneOptions options)
    {
        var kit = new DevSceneKit(scene, "Geometry anchors self-check (see the log)");
        var sprite0 = SpriteView(kit, "Sprite view 0", kit.Sprite("ui/avatar_0", 256, 256));
        var sprite1 = SpriteView(kit, "Sprite view 1", kit.Sprite("ui/avatar_1", 256, 256, pixelsPerUnit: 64f));
        var rect = kit.Build.Image(kit.Canvas.Object, "Rect view 0", Vector2.Zero, new Vector2(200f, 100f), kit.Sprite("ui/panel"));
        var rectView = rect.Object.Add<RectGeomView>();

        // The driver is made last, so every view exists and is wired when its start runs.
        var driver = scene.CreateObject("TestSpriteGeomView").Add<TestSpriteGeomView>();
        kit.Build.Set(driver, "_spriteGeomView0", sprite0);
        kit.Build.Set(driver, "_spriteGeomView1", sprite1);
        kit.Build.Set(driver, "_rectGeomView0", rectView);
        driver.QuitWhenDone = options.Headless;
        return driver;
    }

    private static SpriteGeomView SpriteView(DevSceneKit kit, string name, Platform.Assets.Sprite sprite) =>
        kit.Build.Sprite(null, name, sprite).Object.Add<SpriteGeomView>();
}
