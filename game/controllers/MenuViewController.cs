/*
 * Subscribes to the main menu's buttons in its constructor and turns their presses into changes of
 * game state, tutorial state or settings. The three play buttons meet in Play, which records the
 * mode and then opens setup. The info button switches the tutorial on or off, and the contact
 * button shows the settings view.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>What the main menu's buttons do: pick the mode and go to setup, settings, switches and the tutorial.</summary>
public class MenuViewController
{
    private readonly Application _game;
    private readonly SettingsView _settingsView;
    private readonly StateMachine _tutorialStateMachine;
    private readonly TutorialStates _tutorialStates;

    public MenuViewController(Application game, MenuView menuView, SettingsView settingsView, StateMachine tutorialStateMachine, TutorialStates tutorialStates)
    {
        _game = game;
        _settingsView = settingsView;
        _tutorialStateMachine = tutorialStateMachine;
        _tutorialStates = tutorialStates;
        menuView.StartSetupGameButtonViewClicked += StartSetupGameButtonViewClicked;
        menuView.ChallengePlayButtonClicked += ChallengePlayButtonClicked;
        menuView.RevealPlayButtonClicked += RevealPlayButtonClicked;
        menuView.ContactButtonViewClicked += ContactButtonViewClicked;
        menuView.InfoButtonViewClicked += InfoButtonViewClicked;
        menuView.SoundsOnButtonViewClicked += SoundsOnViewClicked;
        menuView.MusicOnButtonViewClicked += MusicOnViewClicked;
    }

    private void StartSetupGameButtonViewClicked(Brem.SceneBremLib.IView view) => Play(GameType.DEFAULT);

    private void ChallengePlayButtonClicked(Brem.SceneBremLib.IView view) => Play(GameType.CHALLENGE);

    private void RevealPlayButtonClicked(Brem.SceneBremLib.IView view) => Play(GameType.REVEAL);

    private void Play(GameType type)
    {
        // Stored before the state change, so code that reads the mode while setup is being entered
        // finds the new one.
        GameLogicEnv.CurrentGameType = type;
        _game.UseSetupGameState();
    }

    private void ContactButtonViewClicked(Brem.SceneBremLib.IView view) => _settingsView.Show();

    private void InfoButtonViewClicked(Brem.SceneBremLib.IView view)
    {
        var settings = Settings.SettingsInst!;
        settings.Instruction = !settings.Instruction;
        // Follows the value just flipped, so the flag and the state machine change together:
        // switching on starts at the group choice, switching off returns to idle.
        _tutorialStateMachine.State = settings.Instruction ? _tutorialStates.TutorialChooseGroupState : _tutorialStates.TutorialIdleState;
    }

    private static void SoundsOnViewClicked(Brem.SceneBremLib.IView view) => Settings.SettingsInst!.Sound = !Settings.SettingsInst.Sound;

    private static void MusicOnViewClicked(Brem.SceneBremLib.IView view) => Settings.SettingsInst!.Music = !Settings.SettingsInst.Music;
}
