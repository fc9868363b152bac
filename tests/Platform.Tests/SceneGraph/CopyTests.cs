/*
 * Exercises Scene.Copy on a small object tree and checks which state reaches the copy, which
 * references are redirected and which stay shared. Build assembles the template and wires a
 * CellView through SceneBinder.Set; a test then adjusts the template, copies it and inspects the
 * result. Fields marked SceneField and engine state such as colour, layer and placement must come
 * across, while the unmarked counter and the event handlers must not. One further test expects
 * SceneBinder.Set itself to refuse a component type whose references a copy could not remap.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;

namespace Platform.Tests.SceneGraph;

public class CopyTests
{
    internal sealed class CellView : SceneComponent
    {
        [SceneField] public UiImage? _image = null;
        [SceneField] public UiButton? _buttonView = null;
        [SceneField] public SceneObject? _outside = null;
        [SceneField] public UiText[]? _labels = null;
        [SceneField] public SceneObject[]? _parts = null;
        [SceneField] public int _number = 0;
        /// <summary>
        /// Build raises this to 99 on the template, so a copy that reads 5 has kept its own initial
        /// value.
        /// </summary>
        public int RuntimeCounter = 5;
        public event Action? Changed;
        public void Bump() => Changed?.Invoke();
        /// <summary>
        /// An event can be compared with null only inside the type that declares it, so the tests
        /// need this property to see whether handlers are attached.
        /// </summary>
        public bool HasSubscribers => Changed != null;
    }

    private static (Scene scene, SceneObject template, CellView view, SceneObject outside) Build()
    {
        var d = TestScenes.Driver();
        var scene = d.Scene;
        var layer = TestScenes.Layer(scene);
        // Created on the scene and not below the template, so a reference to it leads out of the
        // copied tree.
        var outside = scene.CreateObject("Outside");
        var template = TestScenes.Rect(layer.Object, "Cell", new Vector2(-471, -175), new Vector2(150, 150)).Object;
        var image = template.Add<UiImage>();
        image.Color = new Rgba(1, 0, 0, 0.5f);
        image.Sprite = new Sprite("face", new TextureRef("atlas", 64, 64), new RectF(0, 0, 32, 32));
        var button = template.Add<UiButton>();
        button.Interactable = false;
        var caption = TestScenes.Rect(template, "Caption", Vector2.Zero, new Vector2(150, 40)).Object.Add<UiText>();
        caption.Text = "Hello";
        caption.Size = 44;
        var view = template.Add<CellView>();
        SceneBinder.Set(view, "_image", image);
        SceneBinder.Set(view, "_buttonView", button);
        SceneBinder.Set(view, "_outside", outside);
        SceneBinder.Set(view, "_labels", new[] { caption });
        // One array mixes a part of the tree with an outside object, so the choice between
        // remapping and sharing has to be made per element.
        SceneBinder.Set(view, "_parts", new[] { caption.Object, outside });
        SceneBinder.Set(view, "_number", 12);
        view.RuntimeCounter = 99;
        template.Active = false;
        return (scene, template, view, outside);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copys_own_parts_and_outside_ones_are_shared()
    {
        var (scene, template, view, outside) = Build();

        var copy = scene.Copy(template);
        var cv = copy.Get<CellView>()!;

        Assert.Same(copy.Get<UiImage>(), cv._image);
        Assert.Same(copy.Get<UiButton>(), cv._buttonView);
        Assert.Same(outside, cv._outside);
        var caption = copy.Find("Caption")!;
        Assert.Same(caption.Get<UiText>(), Assert.Single(cv._labels!));
        Assert.Equal(new[] { caption, outside }, cv._parts);
        Assert.NotSame(view._labels, cv._labels);
        Assert.NotSame(view._parts, cv._parts);
        // The template's array must still hold its own caption: remapping has to fill a new array,
        // not rewrite the one it reads from.
        Assert.Equal(new[] { view._labels![0].Object, outside }, view._parts);
        Assert.Equal(12, cv._number);
    }

    internal sealed class ListView : SceneComponent
    {
        [SceneField] public List<UiText>? _labels = null;
        [SceneField] public List<string>? _names = null;
    }

    [Fact]
    public void A_list_of_parts_is_refused_when_the_scene_is_built_since_a_copy_could_not_remap_it()
    {
        var view = TestScenes.Driver().Scene.CreateObject("Cell").Add<ListView>();

        // The call sets _names, yet the message must name _labels, so the check covers the
        // component type's other marked fields and not just the one being assigned.
        var e = Assert.Throws<InvalidOperationException>(() => SceneBinder.Set(view, "_names", new List<string> { "a" }));
        Assert.Contains("ListView._labels", e.Message);
        Assert.Contains("arrays", e.Message);
    }

    [Fact]
    public void Runtime_fields_and_event_subscribers_are_not_copied()
    {
        var (scene, template, view, _) = Build();
        // Subscribed before copying, otherwise the checks for no subscribers and a click count of
        // 0 would pass even if handlers were carried over.
        view.Changed += () => { };
        view.Object.Get<UiButton>()!.Click.Add(() => { });

        var copy = scene.Copy(template);

        var cv = copy.Get<CellView>()!;
        Assert.Equal(5, cv.RuntimeCounter);
        Assert.False(cv.HasSubscribers);
        Assert.Equal(0, copy.Get<UiButton>()!.Click.Count);
    }

    [Fact]
    public void Engine_part_state_flags_and_placement_are_copied()
    {
        var (scene, template, _, _) = Build();
        template.Placement.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        template.Layer = 2;

        var copy = scene.Copy(template);

        var image = copy.Get<UiImage>()!;
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), image.Color);
        Assert.Equal("face", image.Sprite!.Name);
        Assert.False(copy.Get<UiButton>()!.Interactable);
        var text = copy.Find("Caption")!.Get<UiText>()!;
        Assert.Equal(("Hello", 44f), (text.Text, text.Size));
        Assert.False(copy.ActiveSelf);
        Assert.Equal(2, copy.Layer);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), copy.Placement.LocalScale);
        Assert.Equal(new Vector2(-471, -175), copy.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(150, 150), copy.Rect.SizeDelta);
    }

    [Fact]
    public void The_copy_is_the_templates_last_sibling_and_keeps_its_anchored_values_when_moved_keeping_local()
    {
        var (scene, template, _, _) = Build();
        var parent = template.Parent!;
        var container = TestScenes.Rect(parent, "Container", new Vector2(300, 100), new Vector2(800, 600)).Object;
        container.Placement.LocalScale = new Vector3(2, 2, 1);

        var copy = scene.Copy(template);
        Assert.Same(parent, copy.Parent);
        Assert.Same(copy, parent.Children[^1]);

        // The container is scaled by 2, so holding the world position would force new local
        // values; with false the copy keeps (-471, -175) and its size of 150 by 150.
        copy.SetParent(container, worldPositionStays: false);
        Assert.Equal(new Vector2(-471, -175), copy.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(150, 150), copy.Rect.Size);
    }
}
