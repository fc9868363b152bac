/*
 * Builds two scenes to be judged by eye: one pairs five sprites with five rectangles, the other
 * shows eight text views in a row. In both, the views are created first and the driver last, and
 * the driver receives them by field name. The builders only create and wire; anchors and changing
 * values are left to the drivers.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components.Test;
using DevScenes.Catalog;
using Platform.Core;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>The anchor demonstration by eye, and the value function shown in text views.</summary>
public static class GeometryViewScenes
{
    public const string SpriteSizeName = "SpriteRendererSize";
    public const string CircleName = "CircleValFunctionViewTest";

    public static SpriteRendererSize BuildSpriteSize(Scene scene, DevSceneOptions options)
    {
        var kit = new DevSceneKit(scene, "Five sprites and five rectangles, each touching the centre with another anchor");
        var driver = default(SpriteRendererSize);
        var sprites = new SpriteGeomView[5];
        var rects = new RectGeomView[5];
        for (int i = 0; i < 5; i++)
        {
            // A null parent keeps the sprite out of the canvas. At 200 pixels per unit, a 256
            // pixel sprite is 1.28 units wide.
            sprites[i] = kit.Build.Sprite(null, $"Sprite view {i}", kit.Sprite($"ui/avatar_{i}", 256, 256, pixelsPerUnit: 200f), sortOrder: 1)
                .Object.Add<SpriteGeomView>();
            // Each rectangle has its own size and colour, from 120 by 80 up to 240 by 160, so they
            // can be told apart; all start at the centre.
            var rect = kit.Build.Image(kit.Canvas.Object, $"Rect view {i}", Vector2.Zero, new Vector2(120f + 30f * i, 80f + 20f * i),
                color: new Rgba(0.2f * i, 0.5f, 1f - 0.15f * i, 0.6f));
            rects[i] = rect.Object.Add<RectGeomView>();
        }
        driver = scene.CreateObject(SpriteSizeName).Add<SpriteRendererSize>();
        for (int i = 0; i < 5; i++)
        {
            SceneBinder.Set(driver, $"_spriteGeomView{i}", sprites[i]);
            SceneBinder.Set(driver, $"_rectGeomView{i}", rects[i]);
        }
        return driver;
    }

    public static CircleValFunctionViewTest BuildCircle(Scene scene, DevSceneOptions options)
    {
        var ui = new DevUi(new DevSceneKit(scene, "Cycling values, one step a second: Space stops them"));
        // Eight texts, 180 wide, are centred from x = -700 to 700 in steps of 200, and show "0"
        // until the driver changes them.
        var texts = new TextView[8];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = ui.Text(ui.Canvas, $"Value {i}", new Vector2(-700f + 200f * i, 0f), new Vector2(180f, 80f), "0", 44f);
        var driver = scene.CreateObject(CircleName).Add<CircleValFunctionViewTest>();
        SceneBinder.Set(driver, "_textViews", texts);
        return driver;
    }
}
