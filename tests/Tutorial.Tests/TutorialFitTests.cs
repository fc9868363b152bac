/*
 * Walks the tutorials headlessly, once per language for the classic and memory test paths, and
 * measures the overlay at each stop. Start opens the menu, sets the language and enters the
 * tutorial; TourTheModes pages through the descriptions; Scripts drives the setup tour and the
 * scripted games. Each stop ends in Check, which appends findings to one shared list instead of
 * asserting, so a single run reports the faults of the whole walk when the test asserts at its
 * end. The language lives in the static Settings instance, so it must be set before the first
 * Check.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using MemoryGame;
using MemoryGame.Tutorial;
using Platform.Ui;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

/// <summary>
/// Both tutorials walked in each language, checked at every step as a player would see it: the cloud's
/// words fit its text box and the box lies on the cloud's body; every hint shown fits its box and the screen;
/// no raised card and no lifted control lies on the cloud, and no raised card under the speaker; a hint that names a caption stands exactly
/// where the caption is, which is left out meanwhile.
/// </summary>
public class TutorialFitTests
{
    /// <summary>
    /// The overlay's origin is the middle of the screen: x runs from -960 to 960 and y from -540 to
    /// 540, the 1920 by 1080 reference canvas at one unit a pixel.
    /// </summary>
    private static readonly Platform.Core.RectF Screen = new(-960f, -540f, 1920f, 1080f);

    public static TheoryData<string> Languages => new() { "En", "De", "Ru", "Es" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_step_of_the_classic_tutorial_is_readable(string language)
    {
        var (app, problems) = Start(language);
        TourTheModes(app, problems);
        // The setup tour is shared code, so the callback is what ties its steps to this test's
        // problem list.
        Scripts.TourTheSetup(app, step => Check(app, step, problems));
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntilOuter(app.States.TutorialPlayGameState);
        Play(app, () => app.Host.TutorialStateMachine.State, Scripts.Default, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_step_of_the_memory_test_tutorial_is_readable(string language)
    {
        var (app, problems) = Start(language);
        TourTheModes(app, problems);
        // This branch has no bot or field size to choose: one press on play leads from the setup
        // screen to the game.
        app.Press(app.View.MenuView.RevealStartButton);
        Check(app, "one player", problems);
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntilOuter(app.States.TutorialPlayRevealGameState);
        Play(app, () => app.RevealHost.TutorialStateMachine.State, Scripts.Reveal, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_challenge_ending_is_readable_over_the_result_screen()
    {
        // One language is walked here; the test is about what follows the scripted game in a
        // challenge, where the result screen is up together with the cloud.
        var (app, problems) = Start("De");
        TourTheModes(app, problems);
        app.Press(app.View.MenuView.ChallengeStartButton);
        app.Press(app.View.PlayersView.GetPlayerSelect(0).AvatarButton);
        app.Press(app.View.SetupGameView.PlayerSelectView.AvatarButtons[1]);
        var panel = app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!;
        // The same button is pressed twice on purpose: the first press takes the bot as opponent,
        // the second answers the difficulty step that follows.
        app.Press(panel.NormalButton);
        app.Press(panel.NormalButton);
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntilOuter(app.States.TutorialPlayGameState);
        Play(app, () => app.Host.TutorialStateMachine.State, Scripts.Default, problems);
        // The default script's rows end before this step, so the wait lets the challenge carry on
        // to its own ending before anything is measured.
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserPreStep_6a_0");
        Check(app, "UserPreStep_6a_0", problems);
        // Above every screen but the modal windows: nothing is drawn over the cloud or takes its presses.
        var cloudLayer = app.Overlay.NextView.Object.Get<UiLayer>()!;
        // The cloud carries its own layer, while the win view's is looked up through its parents.
        // Effective orders are compared because they are what ranks the two layers against each
        // other.
        var win = app.View.GameView.WinView.Object.GetInParents<UiLayer>()!;
        Assert.True(cloudLayer.EffectiveSortOrder > win.EffectiveSortOrder);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_hint_that_names_a_caption_of_the_screens_stands_in_for_it()
    {
        var app = new TutorialApp();
        var o = app.Overlay;
        var named = new[]
        {
            o.SelectGroupTextView, o.FirstPushPlayButtonView, o.FirstChallengePushPlayButtonView, o.FirstRevealPushPlayButtonView,
            o.ChooseGameFieldSizeTextView, o.SmallSizeSizeTextView, o.MediumSizeSizeTextView, o.BigSizeSizeTextView,
            o.NormalTextView, o.HardTextView, o.VeryHardTextView,
        };
        var pairs = o.Object.Parent!.Get<LabelStandIns>()!.Pairs.ToList();
        Assert.All(named, hint => Assert.Contains(pairs, p => p.Hint == hint));
        // Each stands for a caption of its own.
        Assert.Equal(pairs.Count, pairs.Select(p => p.Caption).Distinct().Count());
    }

    /// <summary>
    /// Opens the menu first, changes the language and lets five frames pass, and only then enters
    /// the tutorial, so the first step is already checked in the requested language.
    /// </summary>
    private static (TutorialApp, List<string>) Start(string language)
    {
        var app = new TutorialApp();
        app.OpenMenu();
        Settings.SettingsInst!.Language = language;
        app.Frames(5);
        var problems = new List<string>();
        app.Press(app.View.MenuView.InfoButton);
        Check(app, "choose group", problems);
        return (app, problems);
    }

    /// <summary>
    /// Five Next presses follow the group's choice: two pages for classic, one for challenge, two
    /// for the memory test, then the start buttons. A new page needs its own press and check here.
    /// </summary>
    private static void TourTheModes(TutorialApp app, List<string> problems)
    {
        app.Press(app.View.GameTypeSelectorView.GetButton(0));
        Check(app, "classic description 1", problems);
        app.PressNext();
        Check(app, "classic description 2", problems);
        app.PressNext();
        Check(app, "challenge description", problems);
        app.PressNext();
        Check(app, "memory test description 1", problems);
        app.PressNext();
        Check(app, "memory test description 2", problems);
        app.PressNext();
        Check(app, "push a start button", problems);
    }

    private static void Play(TutorialApp app, Func<State?> step, IEnumerable<(string Step, object? Action)> rows, List<string> problems) =>
        Scripts.Play(app, step, rows, name =>
        {
            Check(app, name, problems);
            // The bot's picks and the reveal phase move cards while a step shows: look again a little later.
            app.Frames(40);
            Check(app, name + " (later)", problems);
        });

    /// <summary>
    /// Walks depth first, a parent before its children, and leaves out the starting object itself.
    /// </summary>
    private static IEnumerable<Platform.SceneGraph.SceneObject> Descendants(Platform.SceneGraph.SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var inner in Descendants(child))
                yield return inner;
        }
    }

    /// <summary>
    /// Measures what is on screen at this moment and adds one entry per finding, without asserting.
    /// A hidden overlay has nothing to read and adds none.
    /// </summary>
    private static void Check(TutorialApp app, string where, List<string> problems)
    {
        var language = Settings.SettingsInst!.Language;
        void Problem(string what) => problems.Add($"{language}, {where}: {what}");
        var geometry = new OverlayGeometry(app);
        var overlay = app.Overlay;
        if (!app.IsShown(overlay)) return;
        var standIns = overlay.Object.Parent!.Get<LabelStandIns>()!;
        // Called before any rectangle is taken, so the pair comparison at the end reads hints and
        // captions as they stand after it.
        standIns.Sync();

        var cloud = overlay.NextView;
        if (app.IsShown(cloud))
        {
            // The body, not the whole picture: the tail may reach onto what it points at.
            var picture = geometry.CloudBody();
            var textObject = cloud.TextView.Object;
            var text = textObject.Get<UiText>()!;
            var box = geometry.Rect(textObject);
            // Inside allows half a unit on each side: with the cloud's left edge at -100, a box
            // starting at -100.4 passes and one at -100.6 is reported.
            if (!TextFitCheck.Inside(box, picture))
                Problem($"the text box {TextFitCheck.Show(box)} leaves the cloud {TextFitCheck.Show(picture)}");
            // Problem gives null for a text that fits, and for an empty one, so the pattern
            // matches just on a failure. A broken word is reported ahead of an overflow.
            if (TextFitCheck.Problem(text.Text, box, geometry.GlyphSize(textObject, text), geometry.FloorSize(textObject, text), text.Wrap) is { } fit)
                Problem($"\"{text.Text}\": {fit}");
            if (app.IsShown(cloud.NextButton) && !TextFitCheck.Inside(geometry.Rect(cloud.NextButton.Object), Screen))
                Problem("the Next button is off the screen");
            foreach (var (name, rect) in geometry.RaisedCards().Concat(geometry.LiftedControls()))
                if (rect.Overlaps(picture))
                    Problem($"{name} {TextFitCheck.Show(rect)} lies on the cloud {TextFitCheck.Show(picture)}");
            if (app.IsShown(cloud.SpeakerView))
            {
                var speaker = geometry.Rect(cloud.SpeakerView.Object);
                // Lifted controls are left out here, unlike in the cloud check above; cards alone
                // must keep clear of the speaker.
                foreach (var (name, rect) in geometry.RaisedCards())
                    if (rect.Overlaps(speaker))
                        Problem($"{name} {TextFitCheck.Show(rect)} lies under the speaker {TextFitCheck.Show(speaker)}");
            }
        }

        // Get yields null for objects without a TextView, and OfType drops those.
        foreach (var label in Descendants(overlay.Object).Select(o => o.Get<TextView>()).OfType<TextView>())
        {
            // The cloud's own text was measured above against its body, so it and anything else
            // inside the cloud are skipped.
            if (label.Object == cloud.TextView.Object || !app.IsShown(label) || label.Object.IsDescendantOf(cloud.Object)) continue;
            var text = label.Object.Get<UiText>()!;
            if (!text.Enabled) continue;
            var box = geometry.Rect(label.Object);
            if (!TextFitCheck.Inside(box, Screen))
                Problem($"the hint \"{text.Text}\" {TextFitCheck.Show(box)} leaves the screen");
            if (TextFitCheck.Problem(text.Text, box, geometry.GlyphSize(label.Object, text), geometry.FloorSize(label.Object, text), text.Wrap) is { } fit)
                Problem($"the hint \"{text.Text}\": {fit}");
            if (app.IsShown(cloud) && box.Overlaps(geometry.CloudBody()))
                Problem($"the hint \"{text.Text}\" {TextFitCheck.Show(box)} lies on the cloud");
        }

        foreach (var (hint, caption) in standIns.Pairs)
        {
            if (!app.IsShown(hint)) continue;
            // Either switch is enough to hide a caption: the text component turned off, or its
            // object inactive in the tree.
            if (caption.Enabled && caption.Object.ActiveInTree)
                Problem($"\"{hint.Str}\" is drawn twice: the caption it names still shows");
            var a = geometry.Rect(hint.Object);
            var b = geometry.Rect(caption.Object);
            // Position and size must both agree, in either direction, within half a unit: a hint
            // 0.4 to the right of its caption passes, one 0.6 away does not.
            if (MathF.Abs(a.X - b.X) > 0.5f || MathF.Abs(a.Y - b.Y) > 0.5f || MathF.Abs(a.Width - b.Width) > 0.5f || MathF.Abs(a.Height - b.Height) > 0.5f)
                Problem($"\"{hint.Str}\" {TextFitCheck.Show(a)} is not where its caption is {TextFitCheck.Show(b)}");
        }
    }
}
