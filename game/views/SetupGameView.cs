/*
 * Turns clicks on the setup screen's buttons into events that carry this view, and leaves the
 * response to the subscribers. OnStart does the wiring, so no click is relayed before it has run.
 * The player, size and rating views are only handed out through properties; their own events are
 * not relayed here.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>The setup screen: player slots, field sizes, back and play, the settings icons and the rating prompt.</summary>
public class SetupGameView : View
{
    [SceneField] private PressButton _backButton = null!;
    [SceneField] private PressButton _playButton = null!;
    [SceneField] private PressButton _soundsOnButton = null!;
    [SceneField] private PressButton _musicOnButton = null!;
    [SceneField] private PressButton _infoButton = null!;
    [SceneField] private UiButton _testButton = null!;
    [SceneField] private PlayerSelectView _playerSelectView = null!;
    [SceneField] private CurveEditor.PlayersSelectorView _playersSelectorView = null!;
    [SceneField] private SizeSelectorsView _sizeSelectorsView = null!;
    [SceneField] private RateUsView _rateUsView = null!;
    [SceneField] private GratefulWindowView _gratefulWindowView = null!;

    /// <summary>
    /// Each event is null while nobody subscribes, and a click in that state is dropped.
    /// </summary>
    public event ViewHandler? BackButtonViewClicked;
    public event ViewHandler? PlayButtonClicked;
    public event ViewHandler? SoundsOnButtonViewClicked;
    public event ViewHandler? MusicOnButtonViewClicked;
    public event ViewHandler? InfoButtonViewClicked;
    public event ViewHandler? TestButtonClicked;

    public PlayerSelectView PlayerSelectView => _playerSelectView;
    public CurveEditor.PlayersSelectorView PlayersSelectorView => _playersSelectorView;
    public SizeSelectorsView SizeSelectorsView => _sizeSelectorsView;
    public RateUsView RateUsView => _rateUsView;
    public GratefulWindowView GratefulWindowView => _gratefulWindowView;

    /// <summary>The play button's rectangle view (the tutorial lifts it onto its overlay).</summary>
    public RectGeomView PlayButton => _playButton.Object.Get<RectGeomView>()
        ?? throw new InvalidOperationException("The play button has no rectangle view.");

    /// <summary>
    /// The same scene object as PlayButton, but as the clickable component; PlayButton looks up the
    /// rectangle view on that object at each call and throws if there is none.
    /// </summary>
    public PressButton PlayPressButton => _playButton;
    public PressButton BackButton => _backButton;
    public PressButton InfoButton => _infoButton;
    public PressButton SoundsOnButton => _soundsOnButton;
    public PressButton MusicOnButton => _musicOnButton;
    public UiButton TestButton => _testButton;

    /// <summary>The developer's test button says whether test mode is on, since nothing else shows it.</summary>
    public void ShowTestMode(bool on)
    {
        // The caption is looked up by the name "Caption", so renaming that object in the scene
        // makes this call do nothing, without an error.
        if (_testButton.Object.Find("Caption")?.Get<UiText>() is { } caption)
            caption.Text = on ? "Test mode: on" : "Test mode: off";
    }

    protected override void OnStart()
    {
        // Each lambda reads its event when the click happens, not when it is added, so handlers
        // subscribed after OnStart are still reached. Running this wiring a second time would add
        // second lambdas, and one click would then raise its event twice.
        _backButton.Click.Add(() => BackButtonViewClicked?.Invoke(this));
        _playButton.Click.Add(() => PlayButtonClicked?.Invoke(this));
        _soundsOnButton.Click.Add(() => SoundsOnButtonViewClicked?.Invoke(this));
        _musicOnButton.Click.Add(() => MusicOnButtonViewClicked?.Invoke(this));
        _infoButton.Click.Add(() => InfoButtonViewClicked?.Invoke(this));
        _testButton.Click.Add(() => TestButtonClicked?.Invoke(this));
    }
}
