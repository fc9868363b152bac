using Brem.SceneBremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Tutorial.Tests.Support;
using Vector2 = System.Numerics.Vector2;

namespace Tutorial.Tests;

/// <summary>
/// The menu part of the tour as a player sees it: each mode description's cloud points its tail at the
/// mode button it describes and leaves the heading readable, and the hints drawn beside the controls lie
/// clear of every tile and button of the screen.
/// </summary>
public class MenuTourLayoutTests
{
    // How far inside the button the tail's tip must end, in the overlay's units.
    private const float Margin = 20f;

    public static TheoryData<string> Languages => new() { "En", "De", "Ru", "Es" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_description_points_at_its_own_button_and_leaves_the_heading_readable(string language)
    {
        var app = Start(language);
        var menu = app.View.MenuView;
        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        var pages = new (string Page, PressButton Described)[]
        {
            ("classic 1", menu.StartButton), ("classic 2", menu.StartButton), ("challenge", menu.ChallengeStartButton),
            ("memory test 1", menu.RevealStartButton), ("memory test 2", menu.RevealStartButton),
        };
        var geometry = new OverlayGeometry(app);
        var buttons = new[] { menu.StartButton, menu.ChallengeStartButton, menu.RevealStartButton };
        var heading = menu.Object.Find("Heading")!;
        foreach (var (page, described) in pages)
        {
            var tip = geometry.CloudPoint(CloudPicture.TailTip);
            foreach (var button in buttons)
            {
                var rect = geometry.Rect(button.Object);
                var inside = tip.X >= rect.X + Margin && tip.X <= rect.XMax - Margin && tip.Y >= rect.Y + Margin && tip.Y <= rect.YMax - Margin;
                var on = rect.Contains(tip.X, tip.Y);
                if (button == described)
                    Assert.True(inside, $"{page}: the tail ends at {tip}, not inside {button.Object.Name} {TextFitCheck.Show(rect)}");
                else
                    Assert.False(on, $"{page}: the tail ends on {button.Object.Name} {TextFitCheck.Show(rect)}");
            }
            var body = geometry.CloudBody();
            Assert.False(geometry.Rect(heading).Overlaps(body), $"{page}: the cloud {TextFitCheck.Show(body)} covers the heading");
            foreach (var button in buttons)
                Assert.False(geometry.Rect(button.Object).Overlaps(body), $"{page}: the cloud {TextFitCheck.Show(body)} covers {button.Object.Name}");
            app.PressNext();
        }
        Assert.Same(app.States.TutorialPushFirstPlayState, app.Outer);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hints_beside_the_controls_lie_clear_of_every_tile_and_button(string language)
    {
        var app = Start(language);
        var problems = new List<string>();
        Check(app, "choose group", problems);
        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        for (var page = 1; page <= 5; page++)
        {
            Check(app, $"description page {page}", problems);
            app.PressNext();
        }
        Check(app, "push a start button", problems);
        Scripts.TourTheSetup(app, step => Check(app, step, problems));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_first_and_the_last_menu_step_say_what_to_press_in_bright_letters()
    {
        var app = Start("En");
        var standIns = app.Overlay.Object.Parent!.Get<LabelStandIns>()!;
        var o = app.Overlay;
        // The heading is dark ink on its panel: above the veil it is drawn light on a halo behind it, with
        // a hand at the lifted first tile.
        standIns.Sync();
        var heading = o.SelectGroupTextView.Object;
        Assert.Equal(LabelStandIns.LightInk, heading.Get<UiText>()!.Color);
        var halo = heading.Parent!.Find(heading.Name + "Halo")!;
        Assert.True(halo.ActiveInTree);
        Assert.True(halo.SiblingIndex < heading.SiblingIndex);
        Assert.True(heading.Find("TilePointer")!.ActiveInTree);

        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        Assert.False(halo.ActiveInTree);
        for (var page = 1; page <= 5; page++)
            app.PressNext();
        standIns.Sync();
        // The mode buttons' captions are light already: they keep their colour, with no halo, and a hand
        // points at each button.
        foreach (var hint in new[] { o.FirstPushPlayButtonView, o.FirstChallengePushPlayButtonView, o.FirstRevealPushPlayButtonView })
        {
            var label = hint.Object;
            Assert.Equal(Platform.Core.Rgba.White, label.Get<UiText>()!.Color);
            Assert.False(label.Parent!.Find(label.Name + "Halo")!.ActiveInTree);
            Assert.True(label.Find("ButtonPointer")!.ActiveInTree);
        }
    }

    private static TutorialApp Start(string language)
    {
        var app = new TutorialApp();
        app.OpenMenu();
        Settings.SettingsInst!.Language = language;
        app.Frames(5);
        app.Press(app.View.MenuView.InfoButton);
        return app;
    }

    // Hints that stand in for a caption are the caption itself; the others are drawn on their own.
    private static void Check(TutorialApp app, string where, List<string> problems)
    {
        var geometry = new OverlayGeometry(app);
        var standIns = app.Overlay.Object.Parent!.Get<LabelStandIns>()!;
        standIns.Sync();
        var standing = standIns.Pairs.Select(p => p.Hint.Object).ToHashSet();
        var controls = Controls(app).Select(o => (o, geometry.Rect(o))).ToList();
        foreach (var label in Descendants(app.Overlay.Object).Where(o => o.ActiveInTree && !standing.Contains(o)))
        {
            if (label.Get<UiText>() is not { Enabled: true } text || string.IsNullOrEmpty(text.Text)) continue;
            // The cloud's own words, and the captions of the controls lifted onto the overlay, are not hints.
            if (label.IsDescendantOf(app.Overlay.NextView.Object) || Anchors(app).Any(label.IsDescendantOf)) continue;
            var box = geometry.Rect(label);
            foreach (var (control, rect) in controls)
                if (box.Overlaps(rect))
                    problems.Add($"{where}: the hint \"{text.Text}\" {TextFitCheck.Show(box)} lies on {control.Name} {TextFitCheck.Show(rect)}");
        }
    }

    private static SceneObject[] Anchors(TutorialApp app) =>
        new[] { app.Overlay.Canvas.Object, app.Overlay.IconRoot.Object, app.Overlay.CanvasOne.Object };

    // Every shown tile and button of the screens, wherever it is drawn now (lifted ones included).
    private static IEnumerable<SceneObject> Controls(TutorialApp app)
    {
        var roots = new[] { app.View.MenuView.Object, app.View.SetupGameView.Object, app.Overlay.Canvas.Object, app.Overlay.IconRoot.Object };
        return roots.Where(r => r.ActiveInTree)
            .SelectMany(r => Descendants(r).Prepend(r))
            .Where(o => o.ActiveInTree && (o.Get<UiButton>() != null || o.Get<PressButton>() != null) && o.Rect != null)
            .Distinct();
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var inner in Descendants(child))
                yield return inner;
        }
    }
}
