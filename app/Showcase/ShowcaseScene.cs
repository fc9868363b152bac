using System.Numerics;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace App.Showcase;

/// <summary>The plain scene that shows the generated assets: every card group turning, and the texts of each language.</summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>Half the camera's height: 100 pixels per unit in a 720-pixel window.</summary>
    public const float HalfHeight = 3.6f;

    public static ShowcaseDirector Build(Scene scene)
    {
        var layer = CreateStage(scene);
        var director = scene.CreateObject("Showcase").Add<ShowcaseDirector>();
        director.Layer = layer;
        return director;
    }

    /// <summary>The camera and the interface layer the showcase scenes share; returns the layer.</summary>
    internal static UiLayer CreateStage(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").Add<OrthoCamera>();
        camera.HalfHeight = HalfHeight;
        camera.Background = new Rgba(0.09f, 0.2f, 0.24f);
        scene.MainCamera = camera;
        return scene.CreateObject("Canvas").Add<UiLayer>();
    }
}
