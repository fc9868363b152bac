using Brem.SceneBremLib;
using Platform.Assets;
using Platform.Audio;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>
/// Builds the whole game scene in code: the entry component first (it must start before every other
/// component), the camera, the sound and support components, and the screens under one root view.
/// Draw order, back to front: the background, the screens and the HUD, the cards, the tutorial overlay,
/// the result screen, the modal windows and the loading fade.
/// </summary>
public static class GameSceneBuilder
{
    public const string Name = "game";
    public const float CameraHalfHeight = 3.6f;
    public const float FieldRaise = 0.25f;
    public const string GroupListAddress = "GroupList";
    public static readonly string[] MusicNames = { "Music/Track1", "Music/Track2", "Music/Track3" };

    /// <summary>
    /// The gaps between these values carry the draw order, so compare all of them before changing
    /// one. For example, the info button at 5 lies over the tutorial overlay at 1, yet stays under
    /// the result screen at 50 and the modal windows at 100.
    /// </summary>
    public const int BackgroundSortOrder = -30;
    public const int ScreensSortOrder = -10;
    public const int OverlaySortOrder = 1;
    public const int AboveOverlaySortOrder = 5;
    public const int LabelsSortOrder = 40;
    public const int ResultSortOrder = 50;
    public const int ModalSortOrder = 100;
    public const int FadeSortOrder = 200;

    public static GameSceneParts Build(Scene scene, SceneSettings settings, TutorialHooks? tutorial = null)
    {
        // Components register as game-wide instances when created, so the host's set is current from here on.
        GameServices.Use(scene.Services);
        var kit = new SceneKit(scene);
        var main = scene.CreateObject("Main").Add<Main>();

        var camera = scene.CreateObject("Main Camera").Add<OrthoCamera>();
        camera.HalfHeight = CameraHalfHeight;
        // The card field's rows sit a quarter unit above the origin; centred on the canvas they keep clear of the top bar.
        camera.Placement.LocalPosition = new System.Numerics.Vector3(0f, FieldRaise, 0f);
        camera.Object.Add<CameraFit>();
        camera.Background = new Rgba(0.27f, 0.45f, 0.8f);
        scene.MainCamera = camera;

        var services = scene.CreateObject("Services");
        var web = services.Add<WebSupport>();
        SceneKit.Set(web, "_baseUrl", settings.SupportBaseUrl ?? "");
        var cursor = services.Add<CursorManager>();
        SceneKit.Set(cursor, "_cursorText", scene.Services.BuiltIns.LoadSprite("ui/cursor").Texture);
        var music = BuildMusic(scene);
        var effects = BuildEffects(scene);

        var background = scene.CreateObject("Background").Add<UiLayer>();
        background.SortOrder = BackgroundSortOrder;
        var picture = kit.Image(background.Object, "Picture", Vector2.Zero, new Vector2(1920 * 1.4f, 1080 * 1.4f), "background");
        picture.Object.Add<ScreenCover>().Margin = 1.4f;

        var canvas = scene.CreateObject("Canvas").Add<UiLayer>();
        canvas.SortOrder = ScreensSortOrder;
        var rootObject = kit.Rect(canvas.Object, "MainView", Vector2.Zero, new Vector2(1920, 1080));
        var mainView = rootObject.Add<MainView>();

        var setup = SetupBuilder.Build(kit, rootObject, settings.Developer);
        var menu = MenuBuilder.Build(kit, rootObject, setup.SizeSelectorsView, settings.Developer);
        var game = GameScreenBuilder.Build(kit, rootObject, camera, out var cardTemplate);
        var editor = kit.View<EditorLevelView>(rootObject, "EditorLevelView", Vector2.Zero, new Vector2(1920, 1080));
        var settingsView = OverlayBuilder.Settings(kit, rootObject);
        var fade = OverlayBuilder.Fade(kit, rootObject);
        menu.Object.SetActive(false);
        setup.Object.SetActive(false);
        editor.Object.SetActive(false);

        var factories = services.Add<FactoriesManager>();
        SceneKit.Set(factories, "_fieldElementViewInst", cardTemplate);

        View overlay;
        if (tutorial != null)
        {
            overlay = tutorial.BuildOverlay(scene);
            main.TutorialBuilder = tutorial.States;
        }
        else
        {
            // Without the tutorial its overlay is an empty, hidden view, so the scene is still complete.
            var placeholder = scene.CreateObject("InstructionView");
            placeholder.SetActive(false);
            overlay = placeholder.Add<View>();
        }

        SceneKit.Set(mainView, "_menuView", menu);
        SceneKit.Set(mainView, "_gameView", game);
        SceneKit.Set(mainView, "_playersView", setup.PlayersSelectorView);
        SceneKit.Set(mainView, "_gameMenuView", game.GameMenuView);
        SceneKit.Set(mainView, "_setupGameView", setup);
        SceneKit.Set(mainView, "_settingsView", settingsView);
        SceneKit.Set(mainView, "_editorLevelView", editor);
        SceneKit.Set(mainView, "_gameTypeSelectorView", menu.GameTypeSelectorView);
        SceneKit.Set(mainView, "_fadeView", fade);
        SceneKit.Set(mainView, "_instructionView", overlay);

        SceneKit.Set(main, "_mainView", mainView);
        SceneKit.Set(main, "_factoriesManager", factories);
        SceneKit.Set(main, "_musicManager", music);
        SceneKit.Set(main, "_effectsSoundManager", effects);
        SceneKit.Set(main, "_loadableInfo", new AssetRef(GroupListAddress));
        return new GameSceneParts(main, mainView, camera, web, music, overlay);
    }

    /// <summary>
    /// The track names are passed on as strings; only the default clip is loaded while the scene is
    /// being built.
    /// </summary>
    private static MusicManager BuildMusic(Scene scene)
    {
        var o = scene.CreateObject("Music");
        var source = o.Add<SoundSource>();
        var music = o.Add<MusicManager>();
        SceneKit.Set(music, "_audioSource", source);
        SceneKit.Set(music, "_musicNames", MusicNames);
        SceneKit.Set(music, "_defaultClip", scene.Services.BuiltIns.LoadClip("audio/music_default"));
        return music;
    }

    private static EffectsSoundManager BuildEffects(Scene scene)
    {
        var o = scene.CreateObject("Effects");
        var source = o.Add<SoundSource>();
        var effects = o.Add<EffectsSoundManager>();
        // The manager gets a single source, so the pair sound and the finish sound share it.
        SceneKit.Set(effects, "_audioSource", source);
        SceneKit.Set(effects, "_successClip", scene.Services.BuiltIns.LoadClip("audio/pair_found"));
        SceneKit.Set(effects, "_finishClip", scene.Services.BuiltIns.LoadClip("audio/game_finished"));
        return effects;
    }
}
