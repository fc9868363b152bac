using Brem.BremLib;

namespace Tutorial.Tests.Support;

/// <summary>The scripted games as the user meets them: each step, then what the user does there.</summary>
public static class Scripts
{
    public const string Next = "next";
    public const string Hint = "hint";

    /// <summary>
    /// The bot's own picks have no rows, only the Next presses around them. Cards (2, 3) and (2, 2)
    /// are tried together in round 1 and return in other pairs: (2, 2) with (1, 2), (2, 3) with (1,
    /// 1).
    /// </summary>
    public static readonly (string Step, object? Action)[] Default =
    {
        ("UserPreStep_0_0", Next), ("UserStep_0_0", (2, 0)), ("UserStep_0_1", (0, 2)), ("UserStep0_Result", Next),
        ("UserPreStep_1_0", Next), ("UserStep_1_0", (2, 3)), ("UserStep_1_1", (2, 2)), ("UserStep1_Result", Next),
        ("AiPreStep_0_0", Next), ("AiStep0_Result", Next),
        ("UserPreStep_2_0", Next), ("UserStep_2_0", (2, 1)), ("UserStep_2_1", (3, 3)), ("UserStep2_Result", Next),
        ("UserPreStep_3_0", Next), ("UserStep_3_0", (1, 2)), ("UserStep_3_1", (2, 2)), ("UserStep3_Result", Next),
        ("UserPreStep_4_0", Next), ("UserStep_4_0", (0, 3)), ("UserStep_4_1", (0, 0)), ("UserStep4_Result", Next),
        ("AiPreStep_1_0", Next), ("AiStep4_Result", Next),
        ("UserPreStep_5_0", Next), ("UserStep_5_0", (1, 3)), ("UserStep_5_1", (3, 0)), ("UserStep5_Result", Next),
        ("UserStep_6_0", (1, 1)), ("UserStep_6_1", (2, 3)),
    };

    /// <summary>
    /// RevealUserStep_4_0 is answered with a hint instead of a card, so it has no second pick.
    /// </summary>
    public static readonly (string Step, object? Action)[] Reveal =
    {
        ("RevealUserPreStep_0_0", Next), ("RevealUserPreStep_0_1", Next),
        ("RevealUserStep_0_0", (2, 0)), ("RevealUserStep_0_1", (0, 2)), ("RevealUserStep0_Result", Next),
        ("RevealUserStep_1_0", (2, 3)), ("RevealUserStep_1_1", (1, 1)), ("RevealUserStep_1_1_Result", Next),
        ("RevealUserStep_2_0", (2, 1)), ("RevealUserStep_2_1", (3, 3)), ("RevealUserStep_2_1_Result", Next),
        ("RevealUserStep_3_0", (0, 0)), ("RevealUserStep_3_1", (0, 1)), ("RevealUserStep_3_1_Result", Next),
        ("RevealUserStep_4_0", Hint),
        ("RevealUserStep_5_0", (0, 0)), ("RevealUserStep_5_1", (3, 2)),
    };

    /// <summary>
    /// Plays the rows as the user would: waits for each step, lets <paramref name="atStep"/> look at it,
    /// then does what the row says.
    /// </summary>
    public static void Play(TutorialApp app, Func<State?> step, IEnumerable<(string Step, object? Action)> rows, Action<string>? atStep = null)
    {
        foreach (var (name, action) in rows)
        {
            app.RunUntilStep(step, name, 1200);
            // Runs before the action, while the named step is still showing; the callback may run
            // frames of its own.
            atStep?.Invoke(name);
            switch (action)
            {
                case Next:
                    app.PressNext();
                    break;
                case Hint:
                    app.Press(app.View.GameView.InfoPanelView.HintsPanelView[0]);
                    break;
                // Matches the boxed tuple by its two int items; a null action matches no case and
                // the loop just waits for the next row's step.
                case (int c, int r):
                    app.PressCard(c, r);
                    break;
            }
        }
    }

    /// <summary>
    /// The setup screen's part of the classic tour, from the start button's press to the play button
    /// waiting: <paramref name="at"/> is called at each step, named as a player would.
    /// </summary>
    public static void TourTheSetup(TutorialApp app, Action<string> at)
    {
        app.Press(app.View.MenuView.StartButton);
        at("choose avatar");
        app.Press(app.View.PlayersView.GetPlayerSelect(0).AvatarButton);
        app.Press(app.View.SetupGameView.PlayerSelectView.AvatarButtons[3]);
        at("play with");
        var panel = app.View.PlayersView.GetPlayerSelect(1).BotAiPanelView!;
        app.Press(panel.NormalButton);
        at("bot difficulty");
        app.Press(panel.NormalButton);
        at("field size");
        app.Press(app.View.SetupGameView.SizeSelectorsView.SmallSizeSelectorView.ButtonView);
        at("push play");
    }
}
