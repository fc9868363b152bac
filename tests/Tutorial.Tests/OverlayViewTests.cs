/*
 * Tests the tutorial overlay and its speech cloud without running the script. Each test makes its
 * own tutorial scene, sets a property or presses Next, and checks what the user would notice:
 * whether a card press is caught by the UI, which speaker picture shows, which way things face.
 * The press tests deal the field and show the overlay first, so there are cards to cover.
 */
using System.Numerics;
using MemoryGame.Tutorial;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

public class OverlayViewTests
{
    [Fact]
    public void The_veil_blocks_card_presses_until_clicks_are_accepted()
    {
        var t = new TutorialScene();
        t.DealTutorialField();
        t.Overlay.Show();

        // The flag is read back as well as tested through a press, because getter and effect could
        // drift apart.
        t.Overlay.AcceptClicks = false;
        Assert.False(t.Overlay.AcceptClicks);
        Assert.True(t.CardPressIsOverUi(2, 0));

        t.Overlay.AcceptClicks = true;
        Assert.True(t.Overlay.AcceptClicks);
        Assert.False(t.CardPressIsOverUi(2, 0));
    }

    [Fact]
    public void Shown_pointers_and_labels_never_take_a_card_press()
    {
        var t = new TutorialScene();
        t.DealTutorialField();
        t.Overlay.Show();
        t.Overlay.AcceptClicks = true;
        // Only properties declared exactly as View or TextView are taken; one declared as a
        // derived type is passed over. A new pointer of either type is covered without touching
        // this test.
        foreach (var p in typeof(InstructionView).GetProperties().Where(p => p.PropertyType == typeof(Brem.SceneBremLib.View) || p.PropertyType == typeof(Brem.SceneBremLib.TextView)))
            ((Brem.SceneBremLib.View)p.GetValue(t.Overlay)!).Show();

        // All sixteen cards are probed, since a single label that catches presses may cover just
        // one of them.
        for (var c = 0; c < 4; c++)
            for (var r = 0; r < 4; r++)
                Assert.False(t.CardPressIsOverUi(c, r), $"card {c},{r} is covered");
    }

    [Theory]
    [InlineData(NextView.SpeakerType._1, "speaker_1", 290f)]
    [InlineData(NextView.SpeakerType._0, "speaker_0", 300f)]
    public void Speaker_type_picks_the_picture_and_its_size(NextView.SpeakerType type, string sprite, float height)
    {
        var t = new TutorialScene();
        // The opposite type is set first, so the next line is a real change whatever the scene
        // started with.
        t.Cloud.CurrentSpeakerType = type == NextView.SpeakerType._0 ? NextView.SpeakerType._1 : NextView.SpeakerType._0;
        t.Cloud.CurrentSpeakerType = type;

        var image = t.Cloud.SpeakerView.Object.Get<Platform.Ui.UiImage>()!;
        Assert.Contains(sprite, image.Sprite!.Name);
        Assert.Equal(new Vector2(300f, height), image.Rect!.SizeDelta);
    }

    [Fact]
    public void Direction_mirrors_only_the_sign_of_the_cloud()
    {
        var t = new TutorialScene();
        // The start scale has a size other than 1, which shows that a direction changes the sign
        // of x and keeps the 0.5.
        t.Cloud.DialogCloudView.Scale = new Vector2(-0.5f, 0.5f);

        t.Cloud.CurrentDirection = NextView.Direction.LEFT;
        Assert.Equal(new Vector2(0.5f, 0.5f), t.Cloud.DialogCloudView.Scale);
        // Setting LEFT again must leave the sign alone; a setter that simply flipped it would give
        // -0.5 here.
        t.Cloud.CurrentDirection = NextView.Direction.LEFT;
        Assert.Equal(new Vector2(0.5f, 0.5f), t.Cloud.DialogCloudView.Scale);
        t.Cloud.CurrentDirection = NextView.Direction.RIGHT;
        Assert.Equal(new Vector2(-0.5f, 0.5f), t.Cloud.DialogCloudView.Scale);
    }

    /// <summary>
    /// Avatar 0 faces right with a positive scale and avatar 3 with a negative one, so the sign
    /// depends on both values: 3 with LEFT gives 1 again.
    /// </summary>
    [Theory]
    [InlineData(0, NextView.Direction.RIGHT, 1f)]
    [InlineData(0, NextView.Direction.LEFT, -1f)]
    [InlineData(3, NextView.Direction.RIGHT, -1f)]
    [InlineData(3, NextView.Direction.LEFT, 1f)]
    public void Speaker_faces_by_direction_and_first_avatar(int avatar, NextView.Direction direction, float sign)
    {
        var t = new TutorialScene();
        // The avatar is set before the direction, so it is already in place when the direction is
        // applied.
        t.Game.Players[0].IconIndex = avatar;
        t.Cloud.CurrentDirection = direction;
        Assert.Equal(new Vector2(sign, 1f), t.Cloud.SpeakerView.Scale);
    }

    [Fact]
    public void Next_button_raises_next_clicked_once_and_is_harmless_without_listeners()
    {
        var t = new TutorialScene();
        t.Overlay.Show();
        t.Cloud.Show();
        // This press comes before anyone listens and must not throw; the count below then covers
        // only the second press.
        t.PressNext();

        var clicks = 0;
        t.Cloud.NextClicked += _ => clicks++;
        t.PressNext();
        Assert.Equal(1, clicks);
    }
}
