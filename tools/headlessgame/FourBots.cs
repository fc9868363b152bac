using MemoryGame;
using Platform.Host;
using Platform.SceneGraph;

namespace HeadlessGame;

/// <summary>
/// The four-bot game the frame budgets and the game bench measure: insane, hard, normal and insane on the
/// big field of 40 cards, seeded alike.
/// </summary>
public static class FourBots
{
    public const int Seed = 5;
    public const int Cards = 40;

    /// <summary>Frames an animated button needs from its press to its click, with room to spare.</summary>
    public const int PressFrames = 12;

    /// <summary>The game started through the game's preparation with the four bots in the slots.</summary>
    public static GameScreen Game(float timeScale = 1f, HeadlessServiceOptions? options = null)
    {
        var game = new GameScreen(Seed, options);
        game.SetSlots(v => new InsaneAi(v), v => new HardAi(v), v => new NormalAi(v), v => new InsaneAi(v));
        game.RecordStates = false;
        // Finished games start again at once in test mode, so a fast run keeps playing.
        GameLogicEnv.Test = timeScale > 1f;
        game.Headless.Scene.Time.TimeScale = timeScale;
        game.StartGame(GameType.DEFAULT, Cards);
        return game;
    }

    /// <summary>
    /// The game started from the main menu as a player starts it: the start button, the four bots and the
    /// big field chosen on the setup screen (and its developer test button when <paramref name="testMode"/>),
    /// then play, up to the first turn. <paramref name="timeScale"/> is set once the game is on.
    /// </summary>
    public static GameScreen FromMenu(bool testMode, float? timeScale = null, HeadlessServiceOptions? options = null)
    {
        var game = new GameScreen(Seed, options, developer: true) { RecordStates = false };
        void Press(SceneComponent control)
        {
            game.PressUi(control);
            game.Frames(PressFrames);
        }
        var view = game.MainView;
        game.RunUntil(() => view.MenuView.GameTypeSelectorView.ButtonsAmount > 0, 600, "the group tiles");
        Press(view.MenuView.StartButton);
        ChooseOnSetupScreen(view, Press, testMode);
        Press(view.SetupGameView.PlayPressButton);
        if (timeScale is { } scale)
            game.Headless.Scene.Time.TimeScale = scale;
        game.RunUntil(() => game.Current is PlayerFirstTurnState && game.FieldView.Ready, 600, "the first turn");
        return game;
    }

    /// <summary>
    /// The same four bots and field chosen on the setup screen, as a player chooses them: each slot's bot
    /// button (a slot's first press makes it a normal bot, a second picks the difficulty), the big field, and
    /// the developer's test button when <paramref name="testMode"/>.
    /// </summary>
    public static void ChooseOnSetupScreen(MainView view, Action<SceneComponent> press, bool testMode)
    {
        var row = view.SetupGameView.PlayersSelectorView;
        press(row.GetPlayerSelect(0).BotAiPanelView!.NormalButton);
        press(row.GetPlayerSelect(0).BotAiPanelView!.InsaneButton);
        press(row.GetPlayerSelect(1).BotAiPanelView!.NormalButton);
        press(row.GetPlayerSelect(1).BotAiPanelView!.HardButton);
        press(row.GetPlayerSelect(2).BotAiPanelView!.NormalButton);
        press(row.GetPlayerSelect(3).BotAiPanelView!.NormalButton);
        press(row.GetPlayerSelect(3).BotAiPanelView!.InsaneButton);
        press(view.SetupGameView.SizeSelectorsView.BigSizeSelectorView.ButtonView);
        if (testMode)
            press(view.SetupGameView.TestButton);
    }
}
