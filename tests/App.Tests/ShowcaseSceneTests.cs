/*
 * Builds the showcase scene on a headless driver and inspects it through its components and its
 * last draw list. Start does the common work and returns only when the director reports the scene
 * built, so tests can read cards at once. The tests cover the cards of each group, the sample
 * texts, and the rule for which side of a turning card shows.
 */
using App.Showcase;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.Host;
using Platform.Rendering;
using Platform.World;

namespace App.Tests;

/// <summary>The default scene, built headless on the committed assets.</summary>
public class ShowcaseSceneTests
{
    private static (HeadlessDriver Driver, ShowcaseDirector Director) Start()
    {
        var assets = AssetFolder.Require();
        var services = HostServices.CreateHeadless(new HeadlessServiceOptions { AssetsRoot = assets });
        var driver = new HeadlessDriver(services, 1280, 720);
        var director = ShowcaseScene.Build(driver.Scene);
        driver.RunUntil(() => director.IsBuilt, 10, "the showcase to load its atlases");
        return (driver, director);
    }

    [Fact]
    public void Every_group_shows_cards_face_up_and_face_down()
    {
        var (driver, director) = Start();
        var groups = JsonRecords.Read(File.ReadAllText(Path.Combine(AssetFolder.Require(), "text", "groups.json")), AppJsonContext.Default.GroupListRecord).Data;
        Assert.NotEmpty(groups);
        // Seven cards are expected per listed group, so three groups would need 21.
        Assert.Equal(groups.Count * 7, director.CardCount);
        // Cards without a back are left out, since the checks below read both sides.
        var cards = driver.Scene.Components.OfType<TurningCard>().Where(c => c.Back != null).ToList();
        foreach (var g in groups)
        {
            // The " card" after the path keeps a group from claiming the cards of another whose
            // path merely begins the same way.
            var mine = cards.Where(c => c.Object.Name.StartsWith(g.Path + " card", StringComparison.Ordinal)).ToList();
            Assert.Contains(mine, c => c.Face!.Enabled && !c.Back!.Enabled);
            Assert.Contains(mine, c => !c.Face!.Enabled && c.Back!.Enabled);
        }
        Assert.Empty(driver.Scene.Faults);
    }

    [Fact]
    public void A_line_of_text_in_each_language_is_drawn()
    {
        var (driver, _) = Start();
        // A frame has to be drawn before there is a draw list to read.
        driver.Frames(1);
        var texts = new List<string>();
        foreach (var item in driver.Backend.LastDrawList!.Items)
            if (item.Kind == DrawKind.Text && item.Text != null)
                texts.Add(item.Text);
        Assert.Contains(texts, t => t.StartsWith("En: ", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("De: ", StringComparison.Ordinal) && t.Contains("Einstellungen"));
        // The accented letter, like the Cyrillic word below, shows that text beyond ASCII reaches
        // the draw list unharmed.
        Assert.Contains(texts, t => t.StartsWith("Es: ", StringComparison.Ordinal) && t.Contains('í'));
        Assert.Contains(texts, t => t.StartsWith("Ru: ", StringComparison.Ordinal) && t.Contains("Настройки"));
    }

    /// <summary>
    /// Both edges, 90 and 270, still count as the back. Angles outside one turn wrap: -180 and 540
    /// both land on 180, where the face shows.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(89f, false)]
    [InlineData(90f, false)]
    [InlineData(91f, true)]
    [InlineData(180f, true)]
    [InlineData(269f, true)]
    [InlineData(270f, false)]
    [InlineData(-180f, true)]
    [InlineData(540f, true)]
    public void The_face_shows_strictly_between_a_quarter_and_three_quarter_turn(float degrees, bool face)
    {
        Assert.Equal(face, TurningCard.FaceShows(degrees));
    }

    [Fact]
    public void A_turning_card_changes_sides_as_it_turns()
    {
        var (driver, _) = Start();
        // Needs a card that turns by itself and has both sides, or the loop could never see a
        // change.
        var card = driver.Scene.Components.OfType<TurningCard>().First(c => c.DegreesPerSecond > 0f && c.Back != null);
        bool sawFace = false, sawBack = false;
        // Stops as soon as both sides have been seen; 300 frames is only the upper limit.
        for (int i = 0; i < 300 && !(sawFace && sawBack); i++)
        {
            driver.Frames(1);
            // A side counts only when the other is off, so a frame with both enabled proves
            // nothing.
            sawFace |= card.Face!.Enabled && !card.Back!.Enabled;
            sawBack |= card.Back!.Enabled && !card.Face!.Enabled;
        }
        Assert.True(sawFace && sawBack);
        // Drawn as one quad whose width follows the cosine of the turn.
        Assert.IsType<SpriteVisual>(card.Face);
    }
}
