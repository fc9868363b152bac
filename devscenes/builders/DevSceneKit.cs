using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>What every developer scene starts with: a camera, one reference canvas, a title and the built-in art.</summary>
public sealed class DevSceneKit
{
    /// <summary>Half the camera's height: 100 pixels per unit in a 720-pixel window.</summary>
    public const float HalfHeight = 3.6f;

    public DevSceneKit(Scene scene, string title)
    {
        Build = new SceneBuilder(scene);
        var camera = Build.Camera(HalfHeight);
        camera.Background = new Rgba(0.1f, 0.12f, 0.16f);
        scene.MainCamera = camera;
        Canvas = Build.Layer("Canvas", 0);
        Build.Text(Canvas.Object, "Title", new System.Numerics.Vector2(0f, 500f), new System.Numerics.Vector2(1800f, 60f), title, 40f);
        var log = Build.Text(Canvas.Object, "Log", new System.Numerics.Vector2(0f, -440f), new System.Numerics.Vector2(1860f, 200f), "", 22f,
            TextAlign.BottomLeft, new Rgba(0.75f, 0.8f, 0.85f));
        log.Wrap = false;
        log.CatchesHits = false;
        log.Object.Add<LogPanel>().Text = log;
    }

    public SceneBuilder Build { get; }
    public UiLayer Canvas { get; }
    public Scene Scene => Build.Scene;

    /// <summary>A built-in sprite, or a blank one of the given size when the built-ins cannot give it (a bare test host).</summary>
    public Sprite Sprite(string path, int width = 64, int height = 64, float? pixelsPerUnit = null)
    {
        Sprite sprite;
        try
        {
            sprite = Scene.Services.BuiltIns.LoadSprite(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            sprite = new Sprite(path, new TextureRef(path, width, height), new RectF(0, 0, width, height));
        }
        if (pixelsPerUnit is not { } ppu)
            return sprite;
        return new Sprite(sprite.Name, sprite.Texture, sprite.PixelRect, sprite.PivotX, sprite.PivotY, ppu);
    }
}
