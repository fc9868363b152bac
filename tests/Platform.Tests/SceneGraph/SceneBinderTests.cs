/*
 * Exercises SceneBinder, which sets component fields marked SceneField by name, reads them back
 * and reports required references that are still empty. MenuView and its base class BaseView
 * supply the cases: an inherited field, a required one, an optional one, a float and one without
 * the mark. Each test puts a MenuView on an object in a fresh Scene, binds through SceneBinder and
 * reads the private fields back through Image and Values.
 */
using Platform.SceneGraph;
using Platform.Ui;

namespace Platform.Tests.SceneGraph;

public class SceneBinderTests
{
    private class BaseView : SceneComponent
    {
        [SceneField] private UiImage? _image = null;
        public UiImage? Image => _image;
    }

    private sealed class MenuView : BaseView
    {
        [SceneField] private UiButton? _playButton = null;
        [SceneField(Optional = true)] private UiButton? _cancelButton = null;
        [SceneField] private float _speed = 5f;
        /// <summary>
        /// Has no SceneField mark, so SceneBinder.Set refuses this name just as it refuses a
        /// misspelt one.
        /// </summary>
        private UiText? _runtimeOnly = null;
        public (UiButton?, UiButton?, float, UiText?) Values => (_playButton, _cancelButton, _speed, _runtimeOnly);
    }

    [Fact]
    public void Scene_fields_are_set_by_name_also_when_declared_on_a_base_class()
    {
        var o = new Scene().CreateObject("Menu");
        var view = o.Add<MenuView>();
        var image = o.Add<UiImage>();
        var button = o.Add<UiButton>();

        SceneBinder.Set(view, "_image", image);
        SceneBinder.Set(view, "_playButton", button);
        SceneBinder.Set(view, "_speed", 2.5f);

        Assert.Same(image, view.Image);
        Assert.Equal((button, null, 2.5f, null), view.Values);
        Assert.Same(button, SceneBinder.Get(view, "_playButton"));
    }

    [Theory]
    [InlineData("_playButon", "has no scene field '_playButon'")]
    [InlineData("_runtimeOnly", "has no scene field '_runtimeOnly'")]
    [InlineData("_image", "takes UiImage, not UiButton")]
    public void A_wrong_name_an_unmarked_field_or_a_wrong_part_fails_when_the_scene_is_built(string field, string message)
    {
        var o = new Scene().CreateObject("Menu");
        var view = o.Add<MenuView>();
        // The three cases pass a UiButton, so the first two fail on the name and only _image fails
        // on the type.
        var e = Assert.Throws<InvalidOperationException>(() => SceneBinder.Set(view, field, o.Add<UiButton>()));
        Assert.Contains(message, e.Message);
        // A float cannot hold null, so the call must throw instead of quietly storing 0.
        Assert.Throws<InvalidOperationException>(() => SceneBinder.Set(view, "_speed", null));
    }

    [Fact]
    public void The_unset_check_lists_required_references_left_empty_anywhere_below_the_root()
    {
        var scene = new Scene();
        var root = scene.CreateObject("Root");
        var menu = scene.CreateObject("Menu", root);
        var view = menu.Add<MenuView>();
        // With _image bound only _playButton remains: _cancelButton is Optional and _speed is not
        // a reference. The reported path starts below the root, so it reads Menu, not Root/Menu.
        SceneBinder.Set(view, "_image", menu.Add<UiImage>());

        Assert.Equal(new[] { "Menu/MenuView._playButton" }, SceneBinder.FindUnset(root));
    }
}
