/*
 * Compares the draw list of one frame with a kept copy of an earlier one. The fixture builds a
 * layer with one image and one text, draws a frame and copies the list into Shown. Each test then
 * changes something or nothing, draws again and asks whether the lists are the same. Shown moves
 * on only when a test copies into it.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Rendering;

/// <summary>Whether two frames draw the same picture decides if the window draws the second at all.</summary>
public class DrawListSameTests
{
    private sealed class Fixture
    {
        public Fixture()
        {
            var layer = TestScenes.Layer(Driver.Scene);
            Image = TestScenes.Rect(layer.Object, "image", new Vector2(10, 20), new Vector2(100, 50)).Object.Add<UiImage>();
            Image.Sprite = new Sprite("s", new TextureRef("tex", 64, 64), new RectF(0, 0, 64, 64));
            Text = TestScenes.Rect(layer.Object, "text", Vector2.Zero, new Vector2(300, 60)).Object.Add<UiText>();
            Text.Text = "Play";
            Driver.Frame();
            // A copy is needed because the backend's list is rebuilt by later frames; holding on
            // to it could compare a list with itself.
            Shown.CopyFrom(Driver.Backend.LastDrawList!);
        }

        public Backends.Headless.HeadlessDriver Driver { get; } = TestScenes.Driver();
        public UiImage Image { get; }
        public UiText Text { get; }
        public DrawList Shown { get; } = new();

        /// <summary>
        /// Draws exactly one frame and leaves Shown as it was, so repeated calls compare with the
        /// same picture.
        /// </summary>
        public bool NextFrameSame()
        {
            Driver.Frame();
            return Shown.SameAs(Driver.Backend.LastDrawList!);
        }
    }

    [Fact]
    public void An_unchanged_scene_draws_the_same_list_and_the_copy_survives_the_next_rebuild()
    {
        var f = new Fixture();
        // Two empty lists would also be equal, so the scene must draw something first.
        Assert.True(f.Shown.Count > 0);
        Assert.True(f.NextFrameSame());
        Assert.True(f.NextFrameSame());
    }

    /// <summary>
    /// Each name must have a case in the switch below; one without would change nothing and fail
    /// the test.
    /// </summary>
    public static TheoryData<string> Changes => new() { "text", "same text, new string", "colour", "position", "texture", "hidden", "clip" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_shows_makes_the_list_differ(string change)
    {
        var f = new Fixture();
        switch (change)
        {
            case "text":
                f.Text.Text = "Plan";
                break;
            case "same text, new string":
                // Equal content is the same picture, whatever string object holds it.
                f.Text.Text = new string("Play".ToCharArray());
                Assert.True(f.NextFrameSame());
                return;
            case "colour":
                f.Image.Color = new Rgba(1f, 1f, 1f, 0.5f);
                break;
            case "position":
                f.Image.Object.Get<UiRect>()!.AnchoredPosition = new Vector2(11, 20);
                break;
            case "texture":
                // Name, size and source rectangle stay equal, so only the texture key can tell the
                // two apart.
                f.Image.Sprite = new Sprite("s", new TextureRef("other", 64, 64), new RectF(0, 0, 64, 64));
                break;
            case "hidden":
                f.Text.Object.SetActive(false);
                break;
            case "clip":
                // The clip goes on the parent because it limits descendants, not its own object.
                f.Image.Object.Parent!.Add<UiClip>();
                break;
        }
        Assert.False(f.NextFrameSame());
        // The new picture is the one to compare against from now on.
        f.Shown.CopyFrom(f.Driver.Backend.LastDrawList!);
        Assert.True(f.NextFrameSame());
    }
}
