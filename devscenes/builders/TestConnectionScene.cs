using DevScenes.Catalog;
using MemoryGame.Tools;
using Platform.SceneGraph;

namespace DevScenes.Builders;

/// <summary>An empty scene whose only part uploads the registration once, to the host of the settings.</summary>
public static class TestConnectionScene
{
    public const string Name = "TestConnection";

    public static TestConnection Build(Scene scene, DevSceneOptions options)
    {
        _ = new DevSceneKit(scene, "Registration upload (see the log)");
        var settings = DevSettings.Load(scene.Services.BuiltIns, scene.Services.Log);
        var upload = scene.CreateObject("TestConnection").Add<TestConnection>();
        upload.RegistrationHost = settings.RegistrationHost;
        return upload;
    }
}
