/*
 * Creates the settings window and the loading fade as hidden layers and returns their view
 * components. Both public methods follow one path: make a layer, add the view to it, build the
 * children, then store them in the view's fields through SceneKit.Set. The field names are
 * strings, so a field renamed in a view must be renamed here too. Each layer is switched off last
 * and stays unseen until something activates it.
 */
using Brem.SceneBremLib;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>Builds the settings panel and the loading fade, which draw above every screen.</summary>
public static class OverlayBuilder
{
    public static SettingsView Settings(SceneKit kit, SceneObject parent)
    {
        var layer = kit.Layer(parent, "SettingsView", GameSceneBuilder.ModalSortOrder);
        var view = layer.Add<SettingsView>();
        // The close area is added before the panel so that it lies behind it: a press on the panel
        // stops there, and one beside it reaches the area.
        var area = kit.CloseArea(layer);
        var panel = kit.Panel(layer, new Vector2(980, 680));
        var caption = kit.Text(panel, "Caption", new Vector2(0, 265), new Vector2(700, 80), 56f);
        var close = kit.Button(panel, "CloseButton", new Vector2(440, 290), new Vector2(80, 80), "close_button");

        // The code gives both names: "En" makes the object "LangEn" with the picture "ui/lang_en".
        UiButton Language(string code, float x) => kit.PlainButton(panel, $"Lang{code}", new Vector2(x, 120), new Vector2(150, 150), $"lang_{code.ToLowerInvariant()}");
        var en = Language("En", -330);
        var de = Language("De", -110);
        var es = Language("Es", 110);
        var ru = Language("Ru", 330);

        var music = kit.PressButton(panel, "MusicButton", new Vector2(-340, -60), IconBuilder.Size, "icon_music_on");
        // No icon was passed to PressButton, so the button's own image is the music picture, and
        // MusicButtonView gets that image along with both sprites to swap.
        var glyph = music.Object.Get<UiImage>()!;
        var icon = music.Object.Add<MusicButtonView>();
        SceneKit.Set(icon, "_image", glyph);
        SceneKit.Set(icon, "_on", kit.Sprite("icon_music_on"));
        SceneKit.Set(icon, "_off", kit.Sprite("icon_music_off"));
        var slider = VolumeSlider(kit, panel, new Vector2(90, -60));

        var contact = kit.Button(panel, "ContactUsButton", new Vector2(0, -220), new Vector2(420, 110), "button_orange", 40f);

        SceneKit.Set(view, "_closeButton", close);
        SceneKit.Set(view, "_closeAreabuttonView", area);
        SceneKit.Set(view, "_captionView", caption);
        SceneKit.Set(view, "_ruButton", ru);
        SceneKit.Set(view, "_enButton", en);
        SceneKit.Set(view, "_esButton", es);
        SceneKit.Set(view, "_deButton", de);
        SceneKit.Set(view, "_selectButtonColor", Rgba.White);
        SceneKit.Set(view, "_unSelectButtonColor", new Rgba(1f, 1f, 1f, 0.4f));
        SceneKit.Set(view, "_contactUsButtonView", contact);
        SceneKit.Set(view, "_musicSlider", slider);
        SceneKit.Set(view, "_musicButton", music);
        layer.SetActive(false);
        return view;
    }

    /// <summary>The music volume: a rounded track, the blue part up to the volume, and a knob with a rim that stands out on the white panel.</summary>
    private static UiSlider VolumeSlider(SceneKit kit, SceneObject panel, Vector2 centre)
    {
        var slider = new SceneBuilder(kit.Scene).Slider(panel, "MusicSlider", centre, new Vector2(560, 40), Rgba.White, Rgba.White, Rgba.White);
        foreach (var (rect, sprite) in new[] { (slider.Target!.Object.Rect!, "slider_track"), (slider.FillRect!, "slider_fill") })
        {
            var image = rect.Object.Get<UiImage>()!;
            image.Sprite = kit.Sprite(sprite);
            // Sliced drawing keeps the rounded ends in shape at different widths. It is set
            // outright here, while SceneKit.AddImage sets it only for sprites with a border.
            image.Kind = ImageKind.Sliced;
        }
        var knob = slider.HandleRect!;
        knob.SizeDelta = new Vector2(72, 72);
        var knobImage = knob.Object.Get<UiImage>()!;
        knobImage.Sprite = kit.Sprite("slider_knob");
        knobImage.PreserveAspect = true;
        return slider;
    }

    public static FadeView Fade(SceneKit kit, SceneObject parent)
    {
        var layer = kit.Layer(parent, "FadeView", GameSceneBuilder.FadeSortOrder);
        var view = layer.Add<FadeView>();
        // The veil is larger than the 1920 by 1080 layer and catches hits, so while the fade is
        // shown it also blocks presses on what lies below.
        kit.Image(layer, "Veil", Vector2.Zero, new Vector2(4000, 3000), "fade", hits: true);
        // With left alignment the text starts at the same place whatever its length.
        var text = kit.Text(layer, "Text", new Vector2(30, 0), new Vector2(520, 110), 72f, SceneKit.Light, align: TextAlign.Left);
        SceneKit.Set(view, "_textView", text);
        layer.SetActive(false);
        return view;
    }
}
