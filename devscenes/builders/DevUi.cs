/*
 * Wraps a DevSceneKit with factory methods that the scene builders call to get ready-wired
 * interface parts. Each method creates a named object under the given parent, adds the view
 * component the toolkit expects and returns that view, so callers need only place it and bind it
 * to their own fields. Objects are made through the kit's SceneBuilder and sprites come from the
 * kit, which supplies a blank one when a built-in cannot be loaded.
 */
using System.Numerics;
using Brem.SceneBremLib;
using Brem.SceneBremLib.Components;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace DevScenes.Builders;

/// <summary>The parts the toolkit demonstrations are made of: template cells, containers, scrollbars, buttons, texts.</summary>
public sealed class DevUi
{
    public static readonly Rgba CellColour = new(0.85f, 0.9f, 1f);
    public static readonly Rgba TextColour = Rgba.White;
    public static readonly Rgba ButtonColour = new(0.35f, 0.55f, 0.85f);

    public DevUi(DevSceneKit kit)
    {
        Kit = kit;
    }

    public DevSceneKit Kit { get; }
    public SceneBuilder Build => Kit.Build;
    public SceneObject Canvas => Kit.Canvas.Object;

    public UiRect Rect(SceneObject parent, string name, Vector2 position, Vector2 size) => Build.Ui(parent, name, position, size);

    /// <summary>A hidden template cell that shows a number or a text over a light image that can fade.</summary>
    public TextDataView TextCell(SceneObject parent, Vector2 size)
    {
        var o = Build.Image(parent, "Cell", Vector2.Zero, size, Kit.Sprite("ui/tile_frame"), CellColour).Object;
        var text = o.Add<UiText>();
        // The text follows the cell height up to a limit: a 60 high cell gets 36, a 150 high one
        // gets 40 instead of 90.
        text.Size = Math.Min(40f, size.Y * 0.6f);
        text.Color = TextColour;
        o.Add<ImageGeomView>();
        var cell = o.Add<TextDataView>();
        // The cell is a template for a table or list to show its data with, so it stays inactive
        // and out of sight itself.
        o.Active = false;
        return cell;
    }

    /// <summary>The empty rectangle a list or table places its cells under.</summary>
    public ContainerView Container(SceneObject parent, Vector2 size) => Rect(parent, "Container", Vector2.Zero, size).Object.Add<ContainerView>();

    public RectGeomView Back(SceneObject parent, Vector2 size) =>
        Build.Image(parent, "Back", Vector2.Zero, size, Kit.Sprite("ui/panel_dark")).Object.Add<RectGeomView>();

    /// <summary>
    /// Drawn as a plain coloured rectangle without a sprite. The bar and its view share one object,
    /// and the view gets the bar through _scrollBar.
    /// </summary>
    public ScrollbarView Scrollbar(SceneObject parent, Vector2 position, Vector2 size, SliderDirection direction)
    {
        var image = Build.Image(parent, "Scrollbar", position, size, color: new Rgba(0.3f, 0.3f, 0.35f));
        var bar = image.Object.Add<UiScrollbar>();
        bar.Direction = direction;
        var view = image.Object.Add<ScrollbarView>();
        SceneBinder.Set(view, "_scrollBar", bar);
        return view;
    }

    /// <summary>A plain button with a caption.</summary>
    public T Button<T>(SceneObject parent, string name, Vector2 position, string caption, Vector2? size = null) where T : ButtonView, new()
    {
        // Without a size the button is 240 by 70; callers that space buttons in a row rely on that
        // width.
        var s = size ?? new Vector2(240f, 70f);
        var button = Build.Button(parent, name, position, s, Kit.Sprite("ui/button_blue"), Rgba.White);
        var view = button.Object.Add<T>();
        // The caption is a child as large as the button, and the view reaches it through its
        // TextView, which is why one is added to the text object.
        var text = Build.Text(button.Object, "Caption", Vector2.Zero, s, caption, 28f);
        SceneBinder.Set(view, "_caption", text.Object.Add<TextView>());
        return view;
    }

    public TextView Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float glyphSize = 32f) =>
        Build.Text(parent, name, position, size, text, glyphSize).Object.Add<TextView>();

    public Sprite Icon(string path) => Kit.Sprite(path);
}
