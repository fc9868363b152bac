using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>
/// The in-game top bar: switches, and the questions before a game or the tutorial is left; also the
/// offer to repeat the tutorial game when it ends.
/// </summary>
public class GameMenuViewController
{
    private string _caption = "";
    private string _message = "";
    private string _yes = "";
    private string _no = "";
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
        gameMenuView.SoundsOnButtonViewClicked += _ => Settings.SettingsInst!.Sound = !Settings.SettingsInst.Sound;
        gameMenuView.MusicOnButtonViewClicked += _ => Settings.SettingsInst!.Music = !Settings.SettingsInst.Music;
        gameMenuView.GameSetupClicked += GameMenuView_GameSetupClicked;
        gameMenuView.InfoButtonViewClicked += GameMenuView_InfoButtonViewClicked;
        if (tutorialStates.TutorialFinishDefaultGameState != null)
            tutorialStates.TutorialFinishDefaultGameState.Entered += TutorialFinishGameState_Entered;
        if (tutorialStates.TutorialFinishRevealGameState != null)
            tutorialStates.TutorialFinishRevealGameState.Entered += TutorialFinishGameState_Entered;
    }

    private static Texts Texts => LanguageManager.LanguageManagerInst!.Texts;

    private MessageView Box => _gameView.MessageView;

    private void Ask(string message, string yes, string no, ViewHandler closed, ViewHandler yesClicked, ViewHandler noClicked)
    {
        _caption = Texts.Info;
        _message = message;
        _yes = yes;
        _no = no;
        var box = Box;
        box.Show();
        box.SetCaption(_caption);
        box.SetMessage(_message);
        box.SetYesCaption(_yes);
        box.SetNoCaption(_no);
        box.Closed += closed;
        box.YesClicked += yesClicked;
        box.NoClicked += noClicked;
    }

    private void Unsubscribe(ViewHandler closed, ViewHandler yesClicked, ViewHandler noClicked)
    {
        Box.Closed -= closed;
        Box.YesClicked -= yesClicked;
        Box.NoClicked -= noClicked;
    }

    private void GameMenuView_GameSetupClicked(IView view)
    {
        if (Settings.SettingsInst!.Instruction)
            Ask(Texts.FinishTutorialGame, Texts.Yes, Texts.No, FinishTutorialGame_No, FinishTutorialGame_Yes, FinishTutorialGame_No);
        else
            Ask(Texts.FinishGame, Texts.Yes, Texts.No, FinishGame_No, FinishGame_Yes, FinishGame_No);
    }

    private void GameMenuView_InfoButtonViewClicked(IView view)
    {
        if (Settings.SettingsInst!.Instruction)
            Ask(Texts.FinishTutorial, Texts.Yes, Texts.No, FinishTutorial_No, FinishTutorial_Yes, FinishTutorial_No);
        else
            Ask(Texts.FinishGameAndStartTutorial, Texts.Yes, Texts.No, StartTutorial_No, StartTutorial_Yes, StartTutorial_No);
    }

    private void TutorialFinishGameState_Entered(State state) =>
        Ask(Texts.PlayAgain, Texts.Repeat, Texts.Exit, Repeat_No, Repeat_Yes, Repeat_No);

    private void FinishGame_Yes(IView view)
    {
        Unsubscribe(FinishGame_No, FinishGame_Yes, FinishGame_No);
        Box.Hide();
        _game.UseSetupGameState();
    }

    private void FinishGame_No(IView view)
    {
        Unsubscribe(FinishGame_No, FinishGame_Yes, FinishGame_No);
        Box.Hide();
    }

    private void FinishTutorialGame_Yes(IView view)
    {
        Unsubscribe(FinishTutorialGame_No, FinishTutorialGame_Yes, FinishTutorialGame_No);
        Box.Hide();
        GameEnv.GameEnvInst!.ActiveField = new Field(16);
        _game.UseSetupGameState();
        _tutorialStateMachine.State = GameLogicEnv.CurrentGameType == GameType.REVEAL
            ? _tutorialStates.TutorialChooseRevealAvatarState
            : _tutorialStates.TutorialChooseAvatarState;
    }

    private void FinishTutorialGame_No(IView view)
    {
        Unsubscribe(FinishTutorialGame_No, FinishTutorialGame_Yes, FinishTutorialGame_No);
        Box.Hide();
    }

    private void FinishTutorial_Yes(IView view)
    {
        Unsubscribe(FinishTutorial_No, FinishTutorial_Yes, FinishTutorial_No);
        Box.Hide();
        GameEnv.GameEnvInst!.ActiveField = new Field(16);
        _game.UseMenuState();
        ResetOtherSlots();
        _tutorialStateMachine.State = _tutorialStates.TutorialIdleState;
        Settings.SettingsInst!.Instruction = false;
    }

    private void FinishTutorial_No(IView view)
    {
        Unsubscribe(FinishTutorial_No, FinishTutorial_Yes, FinishTutorial_No);
        Box.Hide();
    }

    private void StartTutorial_Yes(IView view)
    {
        Unsubscribe(StartTutorial_No, StartTutorial_Yes, StartTutorial_No);
        Box.Hide();
        StartTutorialGame();
    }

    private void StartTutorial_No(IView view)
    {
        Unsubscribe(StartTutorial_No, StartTutorial_Yes, StartTutorial_No);
        Box.Hide();
    }

    private void Repeat_Yes(IView view)
    {
        Unsubscribe(Repeat_No, Repeat_Yes, Repeat_No);
        _game.UsePrepareTutorialGameState();
        _tutorialStateMachine.State = GameLogicEnv.CurrentGameType == GameType.REVEAL
            ? _tutorialStates.TutorialPlayRevealGameState
            : _tutorialStates.TutorialPlayGameState;
        Box.Hide();
    }

    private void Repeat_No(IView view)
    {
        Unsubscribe(Repeat_No, Repeat_Yes, Repeat_No);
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
            for (var i = 1; i < players.MaxPlayersAmount; i++)
                players[i].Active = false;
            _game.UsePrepareTutorialGameState();
            _tutorialStateMachine.State = _tutorialStates.TutorialPlayRevealGameState;
            return;
        }
        for (var i = 2; i < players.MaxPlayersAmount; i++)
            players[i].Active = false;
        players[1].Active = true;
        players[1].AI = new NormalAi(_gameView.FieldView);
        players[1].IconIndex = players[0].IconIndex == 0 ? 2 : 0;
        _game.UsePrepareTutorialGameState();
        _tutorialStateMachine.State = _tutorialStates.TutorialPlayGameState;
    }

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
