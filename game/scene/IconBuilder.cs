using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>The round icon buttons of the screens' corners: info, sounds, music and plain ones.</summary>
public static class IconBuilder
{
    public static readonly Vector2 Size = new(96, 96);

    /// <summary>
    /// The tutorial switch. It draws and takes presses above the tutorial overlay, so the tutorial can
    /// always be left from the menus.
    /// </summary>
    public static PressButton Info(SceneKit kit, SceneObject parent, Vector2 centre)
    {
        var button = Toggle<InfoButtonView>(kit, parent, "InfoButton", centre, "icon_info_on", "icon_info_off");
        var layer = button.Object.Add<UiLayer>();
        layer.OverrideSorting = true;
        layer.SortOrder = GameSceneBuilder.AboveOverlaySortOrder;
        return button;
    }

    public static PressButton Sounds(SceneKit kit, SceneObject parent, Vector2 centre) =>
        Toggle<SoundsButtonView>(kit, parent, "SoundsButton", centre, "icon_sounds_on", "icon_sounds_off");

    public static PressButton Music(SceneKit kit, SceneObject parent, Vector2 centre) =>
        Toggle<MusicButtonView>(kit, parent, "MusicButton", centre, "icon_music_on", "icon_music_off");

    /// <summary>A white glyph on a blue pill.</summary>
    public static PressButton Plain(SceneKit kit, SceneObject parent, string name, Vector2 centre, string icon)
    {
        var button = kit.PressButton(parent, name, centre, new Vector2(130, 96), "button_blue");
        kit.Image(button.Object, "Icon", Vector2.Zero, Size * 0.62f, icon).PreserveAspect = true;
        return button;
    }

    private static PressButton Toggle<T>(SceneKit kit, SceneObject parent, string name, Vector2 centre, string on, string off) where T : ToggleIconView, new()
    {
        // The round icon is the button's own picture.
        var button = kit.PressButton(parent, name, centre, Size, on);
        var glyph = button.Object.Get<UiImage>()!;
        var view = button.Object.Add<T>();
        SceneKit.Set(view, "_image", glyph);
        SceneKit.Set(view, "_on", kit.Sprite(on));
        SceneKit.Set(view, "_off", kit.Sprite(off));
        return button;
    }
}
