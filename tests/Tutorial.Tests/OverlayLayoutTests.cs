/*
 * Checks where the tutorial's pointers land on screen, using the real game scene with the overlay
 * on top. A shared helper plays from the menu into a game and on to the first tutorial step; the
 * tests then show single pointers themselves and compare their screen points with those of the
 * card or control they mark. Comparing in pixels brings world-space cards and UI objects into one
 * measure.
 */
using MemoryGame;
using MemoryGame.Tutorial;
using Tutorial.Tests.Support;

namespace Tutorial.Tests;

/// <summary>The overlay laid over the game scene: each pointer marks the card its step names.</summary>
public class OverlayLayoutTests
{
    /// <summary>
    /// Each row names a pointer property of the overlay, then the column and row of its card. The
    /// tests for the scripts press cards by the same coordinates, so a changed script needs a
    /// change here too.
    /// </summary>
    public static readonly TheoryData<string, int, int> CardPointers = new()
    {
        { "UserStep0_0_View", 2, 0 }, { "UserStep0_1_View", 0, 2 }, { "UserStep1_0_View", 2, 3 }, { "UserStep1_1_View", 2, 2 },
        { "UserStep2_0_View", 2, 1 }, { "UserStep2_1_View", 3, 3 }, { "UserStep3_0_View", 1, 2 }, { "UserStep3_1_View", 2, 2 },
        { "UserStep4_0_View", 0, 3 }, { "UserStep4_1_View", 0, 0 }, { "UserStep5_0_View", 1, 3 }, { "UserStep5_1_View", 3, 0 },
        { "UserStep6_0_View", 1, 1 }, { "UserStep6_1_View", 2, 3 }, { "RevealUserStep1_1_View", 1, 1 }, { "RevealUserStep2_0_View", 2, 1 },
        { "RevealUserStep2_1_View", 3, 3 }, { "RevealUserStep3_0_View", 0, 0 }, { "RevealUserStep3_1_View", 0, 1 },
        { "RevealUserStep5_0_View", 0, 0 }, { "RevealUserStep5_1_View", 3, 2 },
    };

    [Theory]
    [MemberData(nameof(CardPointers))]
    public void A_card_pointer_sits_just_above_its_card(string pointer, int column, int row)
    {
        var app = InTutorialGame();
        // The property is looked up by name at run time, so a renamed pointer fails here and not
        // at compile time.
        var view = (Brem.SceneBremLib.View)typeof(InstructionView).GetProperty(pointer)!.GetValue(app.Overlay)!;
        view.Show();
        var card = app.Field[column, row]!;
        // The card lives in world space and has to go through the scene's projection, while the
        // pointer is a UI object whose screen point the driver gives directly.
        var cardOnScreen = app.Scene.WorldToScreen(new System.Numerics.Vector3(card.Center.X, card.Center.Y, 0f));
        var pointerOnScreen = app.Driver.ScreenPointOf(view.Object);

        Assert.Equal(cardOnScreen.X, pointerOnScreen.X, 1f);
        // Above the card's centre, within the card's own height on a 720-pixel screen.
        Assert.InRange(pointerOnScreen.Y - cardOnScreen.Y, 40f, 100f);
    }

    [Fact]
    public void The_hud_pointers_sit_beside_the_timer_the_points_and_the_first_hint()
    {
        var app = InTutorialGame();
        var game = app.View.GameView;
        // The timer's pointer sits on the bar's row, just left of its left end (the bar is 640 units wide).
        game.GameMenuView.TimerView.Show();
        app.Overlay.TimerPointerView.Show();
        var bar = app.Driver.ScreenPointOf(game.GameMenuView.TimerView.Object);
        var timerPointer = app.Driver.ScreenPointOf(app.Overlay.TimerPointerView.Object);
        // The layout is 1080 units high and the screen 720 pixels, so one unit is two thirds of a
        // pixel.
        var pixelsPerUnit = 720f / 1080f;
        Assert.Equal(bar.Y, timerPointer.Y, 1f);
        // The bar's screen point is its middle: half its width, 320 units or about 213 pixels, is
        // taken off to reach the left end. The rest is the gap to the pointer, which may not be
        // negative.
        Assert.InRange(bar.X - 320f * pixelsPerUnit - timerPointer.X, 0f, 60f);

        var targets = new (Brem.SceneBremLib.View Pointer, Platform.SceneGraph.SceneObject Target)[]
        {
            (app.Overlay.UserPointsView, game.PlayerStatsView.Object.Find("PlayerStat0")!.Find("Points")!),
            (app.Overlay.HintPointerView, game.InfoPanelView.HintsPanelView[0].Object),
        };
        foreach (var (pointer, target) in targets)
        {
            pointer.Show();
            // The hints panel and the timer are switched on again in each pass, so the distance
            // does not depend on what the game's current state has hidden.
            game.InfoPanelView.HintsPanelView.Object.SetActive(true);
            game.GameMenuView.TimerView.Show();
            var distance = System.Numerics.Vector2.Distance(app.Driver.ScreenPointOf(pointer.Object), app.Driver.ScreenPointOf(target));
            Assert.True(distance < 80f, $"{pointer.Object.Name} is {distance} pixels from {target.Name}");
        }
    }

    /// <summary>
    /// The order follows what a user can do: start, set up, play, wait for the first turn with the
    /// field ready, then ask for the tutorial and confirm. Each wait has to succeed before the next
    /// press, because the button it needs belongs to the state reached by then.
    /// </summary>
    private static TutorialApp InTutorialGame()
    {
        var app = new TutorialApp();
        app.OpenMenu();
        app.Press(app.View.MenuView.StartButton);
        app.Press(app.View.SetupGameView.PlayPressButton);
        app.RunUntil(() => app.Logic?.CurrentState is PlayerFirstTurnState && app.Field.Ready, 600, "the first turn");
        app.Press(app.View.GameView.GameMenuView.InfoButton!);
        app.Press(app.View.GameView.MessageView.YesButton);
        app.RunUntilStep(() => app.Host.TutorialStateMachine.State, "UserPreStep_0_0");
        return app;
    }
}
