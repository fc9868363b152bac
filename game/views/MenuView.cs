/*
 * Connects the main menu's buttons to the rest of the game through events, without acting on a
 * press itself. OnStart binds each button to its event with this view as the sender, and the
 * properties give other code direct access to the buttons and nested views. DoInit separately
 * passes the resource manager on to the game type selector.
 */
using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The main menu: the group selector, the three mode buttons and the settings icons.</summary>
public class MenuView : View
{
    [SceneField] private SizeSelectorsView _gameSelectorsView = null!;
    [SceneField] private GameTypeSelectorView _gameTypeSelectorView = null!;
    [SceneField] private PressButton _startButton = null!;
    [SceneField] private PressButton _contactButton = null!;
    [SceneField] private PressButton _infoButton = null!;
    [SceneField] private PressButton _soundsOnButton = null!;
    [SceneField] private PressButton _musicOnButton = null!;
    [SceneField] private PressButton _challengeStartButton = null!;
    [SceneField] private PressButton _revealStartButton = null!;
    [SceneField] private TestView _testView = null!;

    /// <summary>
    /// Raised by _startButton, whereas the challenge and reveal start buttons have events of their
    /// own further down, so each of the three modes can be handled separately.
    /// </summary>
    public event ViewHandler? StartSetupGameButtonViewClicked;
    public event ViewHandler? ContactButtonViewClicked;
    public event ViewHandler? InfoButtonViewClicked;
    public event ViewHandler? SoundsOnButtonViewClicked;
    public event ViewHandler? MusicOnButtonViewClicked;
    public event ViewHandler? ChallengePlayButtonClicked;
    public event ViewHandler? RevealPlayButtonClicked;

    public SizeSelectorsView SizeSelectorsView => _gameSelectorsView;
    public GameTypeSelectorView GameTypeSelectorView => _gameTypeSelectorView;
    public PressButton StartButton => _startButton;
    public PressButton ContactsButton => _contactButton;
    public PressButton InfoButton => _infoButton;
    public PressButton SoundsOnButton => _soundsOnButton;
    public PressButton MusicOnButton => _musicOnButton;
    public PressButton ChallengeStartButton => _challengeStartButton;
    public PressButton RevealStartButton => _revealStartButton;
    public TestView TestView => _testView;

    protected override void OnStart()
    {
        // Each lambda looks up its event at press time, so subscribers can come and go after
        // OnStart, and a press without subscribers is ignored.
        _startButton.Click.Add(() => StartSetupGameButtonViewClicked?.Invoke(this));
        _contactButton.Click.Add(() => ContactButtonViewClicked?.Invoke(this));
        _infoButton.Click.Add(() => InfoButtonViewClicked?.Invoke(this));
        _soundsOnButton.Click.Add(() => SoundsOnButtonViewClicked?.Invoke(this));
        _musicOnButton.Click.Add(() => MusicOnButtonViewClicked?.Invoke(this));
        _challengeStartButton.Click.Add(() => ChallengePlayButtonClicked?.Invoke(this));
        _revealStartButton.Click.Add(() => RevealPlayButtonClicked?.Invoke(this));
    }

    /// <summary>
    /// Called with the data MainView hands to its children. The selector expects its own Data type,
    /// so the resource manager is taken out of CommonData and wrapped anew.
    /// </summary>
    protected override void DoInit(Data? data)
    {
        // With other data, null or no resource manager, the selector's Init is skipped and the
        // rest of the menu is unaffected.
        if (data is MainView.CommonData common && common.ResourceManager != null)
            _gameTypeSelectorView.Init(new GameTypeSelectorView.Data(common.ResourceManager));
    }
}
