/*
 * Moves the small size selector onto the overlay canvas and waits for a size click, which switches
 * to the second play button. Enter saves the selector's centre, scale and sibling index, and Leave
 * writes them back once the old parent is restored. Only the small selector is moved; the medium
 * and big sizes just get labels on the overlay.
 */
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace MemoryGame;

/// <summary>The field size: the small size selector is lifted, the tutorial field having 16 cards.</summary>
public class TutorialChooseSizeState : OuterTutorialState
{
    private Vector2 _sizeStartPosition;
    private Vector3 _sizeStartScale;
    private int _sizeSiblingIndex;
    private SizeSelectorsView? _sizeSelectorsView;

    public TutorialChooseSizeState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialPushSecondPlayState TutorialPushSecondPlayState { get; set; } = null!;

    public override void Enter()
    {
        base.Enter();
        _sizeSelectorsView = _mainView.SetupGameView.SizeSelectorsView;
        var small = _sizeSelectorsView.SmallSizeSelectorView;
        // Centre, scale and index are read before the move, since a new parent can change all
        // three.
        _sizeStartPosition = small.Center;
        _sizeStartScale = small.Object.Placement.LocalScale;
        _sizeSiblingIndex = small.Object.SiblingIndex;
        small.Object.SetParent(Overlay.Canvas.Object, true);
        Overlay.ChooseGameFieldSizeView.Show();
        // Unsubscribing first prevents a second subscription, which would make one click switch
        // state twice.
        _sizeSelectorsView.SelectorClicked -= SizeSelectorsView_SelectorClicked;
        _sizeSelectorsView.SelectorClicked += SizeSelectorsView_SelectorClicked;
        ListenToLanguage();
        UpdateText();
    }

    public override void Leave()
    {
        // The field is null if Enter has not run, and then the saved values must not be written to
        // the selector.
        if (_sizeSelectorsView != null)
        {
            var small = _sizeSelectorsView.SmallSizeSelectorView;
            // The parent comes first: local scale and sibling index are relative to it, so values
            // set before the move would be applied under the canvas.
            small.SetParent(_sizeSelectorsView, true);
            // Its own place and scale on the setup screen, whatever that screen's layout.
            small.Center = _sizeStartPosition;
            small.Object.Placement.LocalScale = _sizeStartScale;
            small.Object.SetSiblingIndex(_sizeSiblingIndex);
            _sizeSelectorsView.SelectorClicked -= SizeSelectorsView_SelectorClicked;
        }
        _sizeSelectorsView = null;
        Overlay.ChooseGameFieldSizeView.Hide();
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        Overlay.ChooseGameFieldSizeTextView.SetText(Texts.ChooseGameFiledSize);
        Overlay.SmallSizeSizeTextView.SetText(Texts.Small);
        Overlay.MediumSizeSizeTextView.SetText(Texts.Medium);
        Overlay.BigSizeSizeTextView.SetText(Texts.Big);
    }

    /// <summary>
    /// The handler does not look at which size was clicked.
    /// </summary>
    private void SizeSelectorsView_SelectorClicked(SizeSelectorsView gameSelectorsView, SizeSelectorView sizeSelectorView) =>
        SwitchTo(TutorialPushSecondPlayState);
}
