using System.Numerics;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Backends.Headless;
using Platform.World;

namespace Tutorial.Tests;

/// <summary>
/// The camera has one owner of its framing: the tutorial's framing is an override the game's fit applies on
/// every resize until it is cleared, whichever of the two components the scene runs first.
/// </summary>
public class CameraFramingTests
{
    private static readonly Vector2[] Windows = [new(1280, 720), new(800, 900), new(1920, 1080), new(1000, 1000)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_framing_holds_through_every_resize_until_cleared_whatever_the_component_order(bool scriptFirst)
    {
        var driver = new HeadlessDriver(width: 1280, height: 720);
        var scene = driver.Scene;
        // The script frames the field on every frame of its game, from a component that runs before or after the camera's.
        var script = scriptFirst ? scene.CreateObject("Script").Add<FramingScript>() : null;
        var camera = scene.CreateObject("Main Camera").Add<OrthoCamera>();
        camera.Placement.LocalPosition = new Vector3(0f, GameSceneBuilder.FieldRaise, 0f);
        var fit = camera.Object.Add<CameraFit>();
        scene.MainCamera = camera;
        script ??= scene.CreateObject("Script").Add<FramingScript>();
        var tutorial = scene.CreateObject("Overlay").Add<TutorialFieldCamera>();
        tutorial.Layout = TutorialLayout.GameScene;
        driver.Start();
        var own = camera.Placement.WorldPosition;

        script.Camera = tutorial;
        driver.Frames(1);
        foreach (var window in Windows)
        {
            // The frame of the resize itself ends with the tutorial's framing for the new window.
            Resize(driver, window);
            Assert.Equal(TutorialFieldCamera.FramingFor(TutorialLayout.GameScene, window, own.Z), (camera.Placement.WorldPosition, camera.HalfHeight));
        }

        script.Camera = null;
        tutorial.Unframe();
        Assert.False(fit.IsOverridden);
        Assert.Equal((own, CameraFit.HalfHeightFor(Windows[^1], fit.HalfHeight)), (camera.Placement.WorldPosition, camera.HalfHeight));
        foreach (var window in Windows)
        {
            Resize(driver, window);
            Assert.Equal((own, CameraFit.HalfHeightFor(window, fit.HalfHeight)), (camera.Placement.WorldPosition, camera.HalfHeight));
        }
    }

    [Fact]
    public void A_framing_set_shows_at_once_and_a_second_frame_call_keeps_it()
    {
        var driver = new HeadlessDriver(width: 1280, height: 720);
        var camera = driver.Scene.CreateObject("Main Camera").Add<OrthoCamera>();
        var fit = camera.Object.Add<CameraFit>();
        driver.Scene.MainCamera = camera;
        var tutorial = driver.Scene.CreateObject("Overlay").Add<TutorialFieldCamera>();
        driver.Start();

        tutorial.Frame();
        var framed = (camera.Placement.WorldPosition, camera.HalfHeight);
        Assert.True(tutorial.IsFraming);
        Assert.Equal(TutorialFieldCamera.FramingFor(TutorialLayout.Default, driver.Scene.ScreenSize, 0f), framed);
        tutorial.Frame();
        driver.Frames(3);
        Assert.Equal(framed, (camera.Placement.WorldPosition, camera.HalfHeight));

        tutorial.Unframe();
        tutorial.Unframe();
        Assert.False(tutorial.IsFraming);
        Assert.Equal((Vector3.Zero, CameraFit.HalfHeightFor(driver.Scene.ScreenSize, fit.HalfHeight)), (camera.Placement.WorldPosition, camera.HalfHeight));
    }

    /// <summary>Plays the scripted game's part: asks for the tutorial's framing on every frame.</summary>
    private sealed class FramingScript : Platform.SceneGraph.SceneComponent
    {
        public TutorialFieldCamera? Camera { get; set; }

        protected override void OnFrame() => Camera?.Frame();
    }

    private static void Resize(HeadlessDriver driver, Vector2 window)
    {
        driver.Backend.ScreenPixels = window;
        driver.Frames(1);
    }
}
