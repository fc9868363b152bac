/*
 * Wires the setup screen's button events to handlers in its constructor; from then on the code
 * runs only when a button is pressed. The handlers keep no state of their own: they read and flip
 * the shared settings and game environment, then move the application or the tutorial state
 * machine. The Instruction setting links the two, deciding which game start is used and whether
 * going back also moves the tutorial.
 */
using Brem.BremLib;
using Brem.SceneBremLib;

namespace MemoryGame;

/// <summary>What the setup screen's buttons do: back, play, switches, the tutorial and the test mode.</summary>
public class SetupGameViewController
{
    public const float TestTimeScale = 100f;

    private readonly Application _game;
    private readonly SetupGameView _setupGameView;
    private readonly StateMachine _tutorialStateMachine;
    private readonly TutorialStates _tutorialStates;

    public SetupGameViewController(Application game, SetupGameView setupGameView, FieldView fieldView, View fadeView, StateMachine tutorialStateMachine, TutorialStates tutorialStates)
    {
        _game = game;
        _setupGameView = setupGameView;
        _tutorialStateMachine = tutorialStateMachine;
        _tutorialStates = tutorialStates;
        setupGameView.BackButtonViewClicked += BackButtonViewClicked;
        setupGameView.PlayButtonClicked += PlayButtonClicked;
        setupGameView.InfoButtonViewClicked += InfoButtonViewClicked;
        setupGameView.SoundsOnButtonViewClicked += _ => Settings.SettingsInst!.Sound = !Settings.SettingsInst.Sound;
        setupGameView.MusicOnButtonViewClicked += _ => Settings.SettingsInst!.Music = !Settings.SettingsInst.Music;
        setupGameView.TestButtonClicked += TestButtonClicked;
        // The test flag is static and can already be on when this controller is made, so the view
        // is given its current value.
        setupGameView.ShowTestMode(GameLogicEnv.Test);
    }

    private void BackButtonViewClicked(IView view)
    {
        _game.UseGameTypeSelectMenuState();
        if (Settings.SettingsInst!.Instruction)
            _tutorialStateMachine.State = _tutorialStates.TutorialChooseGroupState;
    }

    /// <summary>
    /// The press is ignored while ActiveField is null, which is how an unknown size id leaves it.
    /// </summary>
    private void PlayButtonClicked(IView view)
    {
        // A game needs a player: with every slot empty the turn order has no one to start with.
        if (GameEnv.GameEnvInst!.Players.ActiveCount() == 0 || GameEnv.GameEnvInst.ActiveField == null)
            return;
        if (Settings.SettingsInst!.Instruction)
            _game.UsePrepareTutorialGameState();
        else
            _game.UsePrepareGameState();
    }

    private void InfoButtonViewClicked(IView view)
    {
        var settings = Settings.SettingsInst!;
        // The flag is flipped first, so the branches below act on the new value; switching off
        // idles the tutorial but leaves the small size selected.
        settings.Instruction = !settings.Instruction;
        if (settings.Instruction)
        {
            _setupGameView.SizeSelectorsView.SelectSmallSize();
            _tutorialStateMachine.State = GameLogicEnv.CurrentGameType == GameType.REVEAL
                ? _tutorialStates.TutorialChooseRevealAvatarState
                : _tutorialStates.TutorialChooseAvatarState;
        }
        else
        {
            _tutorialStateMachine.State = _tutorialStates.TutorialIdleState;
        }
    }

    private void TestButtonClicked(IView view)
    {
        GameLogicEnv.Test = !GameLogicEnv.Test;
        // Switching on sets the time scale to 100, switching off puts it back to 1.
        _setupGameView.Time.TimeScale = GameLogicEnv.Test ? TestTimeScale : 1f;
        _setupGameView.ShowTestMode(GameLogicEnv.Test);
    }
}
