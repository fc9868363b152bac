/*
 * Connects the top bar's events to the sound and music settings and to yes/no questions in one
 * shared message box. Ask stores the two possible actions and hooks the box's events; Answer
 * unhooks them, clears the stored actions and then runs the chosen one, which hides the box and
 * moves the game and, where needed, the tutorial state machine. Entering a tutorial finish state
 * asks its question the same way. Settings and GameEnv must have their instances before these
 * events arrive.
 */
using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// The in-game top bar: switches, and the questions before a game or the tutorial is left; also the
/// offer to repeat the tutorial game when it ends.
/// </summary>
public class GameMenuViewController
{
    /// <summary>
    /// Kept in fields so that Answer removes the very delegates that Ask added; a lambda written
    /// anew at the removal would not match, and the old handler would stay subscribed.
    /// </summary>
    private readonly ViewHandler _yesAnswered;
    private readonly ViewHandler _noAnswered;
    // What the open question does on each answer; closing the box answers no.
    private Action? _onYes;
    private Action? _onNo;
    private readonly Application _game;
    private readonly GameView _gameView;
    private readonly StateMachine _tutorialStateMachine;
    private readonly TutorialStates _tutorialStates;

    public GameMenuViewController(GameView gameView, GameMenuView gameMenuView, Application game, StateMachine tutorialStateMachine, TutorialStates tutorialStates)
    {
        _gameView = gameView;
        _game = game;
        _tutorialStateMachine = tutorialStateMachine;
        _tutorialStates = tutorialStates;
        // The field is read when the event fires, not here, so this one handler serves whichever
        // question is open.
        _yesAnswered = _ => Answer(_onYes);
        _noAnswered = _ => Answer(_onNo);
        gameMenuView.SoundsOnButtonViewClicked += _ => Settings.SettingsInst!.Sound = !Settings.SettingsInst.Sound;
        gameMenuView.MusicOnButtonViewClicked += _ => Settings.SettingsInst!.Music = !Settings.SettingsInst.Music;
        gameMenuView.GameSetupClicked += GameMenuView_GameSetupClicked;
        gameMenuView.InfoButtonViewClicked += GameMenuView_InfoButtonViewClicked;
        // Either finish state may be missing; its question is then not hooked up.
        if (tutorialStates.TutorialFinishDefaultGameState != null)
            tutorialStates.TutorialFinishDefaultGameState.Entered += TutorialFinishGameState_Entered;
        if (tutorialStates.TutorialFinishRevealGameState != null)
            tutorialStates.TutorialFinishRevealGameState.Entered += TutorialFinishGameState_Entered;
    }

    private static Texts Texts => LanguageManager.LanguageManagerInst!.Texts;

    private MessageView Box => _gameView.MessageView;

    private void Ask(string message, string yes, string no, Action onYes, Action? onNo = null)
    {
        _onYes = onYes;
        // Without an action for no, declining only hides the box. An action that is passed in has
        // to hide it itself, as LeaveTutorial does.
        _onNo = onNo ?? Box.Hide;
        var box = Box;
        box.Show();
        box.SetCaption(Texts.Info);
        box.SetMessage(message);
        box.SetYesCaption(yes);
        box.SetNoCaption(no);
        box.Closed += _noAnswered;
        box.YesClicked += _yesAnswered;
        box.NoClicked += _noAnswered;
    }

    /// <summary>The question is over before its answer runs, so an answer may ask the next one.</summary>
    private void Answer(Action? answer)
    {
        var box = Box;
        box.Closed -= _noAnswered;
        box.YesClicked -= _yesAnswered;
        box.NoClicked -= _noAnswered;
        // The chosen action is already held in the parameter, so clearing the fields does not lose
        // it, and an Ask made inside it can fill them again.
        _onYes = null;
        _onNo = null;
        answer?.Invoke();
    }

    private void GameMenuView_GameSetupClicked(IView view)
    {
        if (Settings.SettingsInst!.Instruction)
            Ask(Texts.FinishTutorialGame, Texts.Yes, Texts.No, FinishTutorialGame);
        else
            Ask(Texts.FinishGame, Texts.Yes, Texts.No, FinishGame);
    }

    private void GameMenuView_InfoButtonViewClicked(IView view)
    {
        if (Settings.SettingsInst!.Instruction)
            Ask(Texts.FinishTutorial, Texts.Yes, Texts.No, FinishTutorial);
        else
            Ask(Texts.FinishGameAndStartTutorial, Texts.Yes, Texts.No, StartTutorial);
    }

    /// <summary>
    /// Closing the box counts as no, and no here means LeaveTutorial, so closing this question also
    /// ends the tutorial.
    /// </summary>
    private void TutorialFinishGameState_Entered(State state) =>
        Ask(Texts.PlayAgain, Texts.Repeat, Texts.Exit, Repeat, LeaveTutorial);

    private void FinishGame()
    {
        Box.Hide();
        _game.UseSetupGameState();
    }

    /// <summary>
    /// Ends the game but not the tutorial: Instruction stays true, and the tutorial goes back to
    /// the avatar step that belongs to the current mode.
    /// </summary>
    private void FinishTutorialGame()
    {
        Box.Hide();
        GameEnv.GameEnvInst!.ActiveField = new Field(16);
        _game.UseSetupGameState();
        _tutorialStateMachine.State = GameLogicEnv.CurrentGameType == GameType.REVEAL
            ? _tutorialStates.TutorialChooseRevealAvatarState
            : _tutorialStates.TutorialChooseAvatarState;
    }

    /// <summary>
    /// Ends the tutorial as a whole, unlike FinishTutorialGame: back to the menu, state machine
    /// idle, Instruction off and the slots after the first emptied.
    /// </summary>
    private void FinishTutorial()
    {
        Box.Hide();
        GameEnv.GameEnvInst!.ActiveField = new Field(16);
        _game.UseMenuState();
        ResetOtherSlots();
        _tutorialStateMachine.State = _tutorialStates.TutorialIdleState;
        Settings.SettingsInst!.Instruction = false;
    }

    private void StartTutorial()
    {
        Box.Hide();
        StartTutorialGame();
    }

    /// <summary>
    /// The player slots are not touched, so the repeated game starts with the line-up of the one
    /// before.
    /// </summary>
    private void Repeat()
    {
        _game.UsePrepareTutorialGameState();
        _tutorialStateMachine.State = GameLogicEnv.CurrentGameType == GameType.REVEAL
            ? _tutorialStates.TutorialPlayRevealGameState
            : _tutorialStates.TutorialPlayGameState;
        Box.Hide();
    }

    private void LeaveTutorial()
    {
        _game.UseMenuState();
        _tutorialStateMachine.State = _tutorialStates.TutorialIdleState;
        Settings.SettingsInst!.Instruction = false;
        ResetOtherSlots();
        GameEnv.GameEnvInst!.ActiveField = new Field(16);
        Box.Hide();
    }

    private void StartTutorialGame()
    {
        Settings.SettingsInst!.Instruction = true;
        var players = GameEnv.GameEnvInst!.Players;
        if (GameLogicEnv.CurrentGameType == GameType.REVEAL)
        {
            // The reveal tutorial is played without opponents, so slots from 1 up are switched
            // off; a bot assigned to one of them stays assigned.
            for (var i = 1; i < players.MaxPlayersAmount; i++)
                players[i].Active = false;
            _game.UsePrepareTutorialGameState();
            _tutorialStateMachine.State = _tutorialStates.TutorialPlayRevealGameState;
            return;
        }
        // The other modes need one opponent: slots from 2 up go off and slot 1 is made a normal
        // bot.
        for (var i = 2; i < players.MaxPlayersAmount; i++)
            players[i].Active = false;
        players[1].Active = true;
        players[1].AI = new NormalAi(_gameView.FieldView);
        // Keeps the bot's icon different from slot 0's: if that is 0 the bot gets 2, and if it is,
        // say, 5 the bot gets 0.
        players[1].IconIndex = players[0].IconIndex == 0 ? 2 : 0;
        _game.UsePrepareTutorialGameState();
        _tutorialStateMachine.State = _tutorialStates.TutorialPlayGameState;
    }

    /// <summary>
    /// Starts at 1, so the first slot keeps its player while the others lose their bot and become
    /// inactive.
    /// </summary>
    private static void ResetOtherSlots()
    {
        var players = GameEnv.GameEnvInst!.Players;
        for (var i = 1; i < players.MaxPlayersAmount; i++)
        {
            players[i].AI = null;
            players[i].Active = false;
        }
    }
}
