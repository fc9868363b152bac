/*
 * Walks the player through one or two pages of text about a game mode. Subclasses supply the
 * button, texts, positions and successor; Enter saves the button's home, moves it onto the
 * overlay, fills the overlay's NextView and subscribes to Next. A press either turns to page two
 * or switches to the successor, and Leave removes the subscriptions and returns the button.
 * _firstState tells which page is showing, so a language change rewrites the right text.
 */
using State = Brem.BremLib.State;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using Brem.SceneBremLib;
using MemoryGame.Tutorial;
using Platform.SceneGraph;
using Platform.Ui;

namespace MemoryGame;

/// <summary>
/// Describes one game mode beside its start button, which is lifted but cannot be pressed meanwhile.
/// A description of two pages takes two presses of Next; the page-2 handler subscribed during the first
/// press is first called by the second.
/// </summary>
public abstract class ModeInfoState : OuterTutorialState
{
    protected bool _firstState;
    protected RectGeomView? _startButton;
    protected SceneObject? _rootTransform;
    protected Vector2 _startPositionButton;
    private int _siblingIndex;
    private PressButton? _pressButton;
    private NextView? _nextView;

    protected ModeInfoState(MainView mainView)
        : base(mainView)
    {
    }

    protected abstract PressButton Button(MenuView menuView);
    protected abstract State? Successor { get; }
    protected abstract Vector2 CloudCentre { get; }
    protected abstract Vector2 CloudScale { get; }
    protected abstract NextView.Direction Direction { get; }
    protected abstract Vector2 FirstPageTextPosition { get; }
    protected abstract Vector2 NextButtonCentre { get; }
    protected abstract Vector2 ViewCentre { get; }
    protected abstract string FirstPageText(Texts texts);

    /// <summary>The second page's text, or none for a one-page description.</summary>
    protected virtual string? SecondPageText(Texts texts) => null;

    protected virtual Vector2 SecondPageTextPosition => FirstPageTextPosition;

    /// <summary>Whether the view's centre is set after the cloud is shown and its text set.</summary>
    protected virtual bool CentreAfterShow => false;

    protected virtual void OnFirstPageShown() { }

    protected virtual void OnSecondPageShown() { }

    protected virtual void OnLeaving() { }

    /// <summary>
    /// Asked once per Enter, with the texts of the language current then; the choice of Next
    /// handler rests on it.
    /// </summary>
    private bool TwoPages => SecondPageText(Texts) != null;

    public override void Enter()
    {
        base.Enter();
        _pressButton = Button(_mainView.MenuView);
        _startButton = Lift.Geom(_pressButton);
        // Centre, parent and sibling index are read before the move, because reparenting changes
        // them and Leave needs the old values.
        _startPositionButton = _startButton.Center;
        _rootTransform = _startButton.Object.Parent;
        _siblingIndex = _startButton.Object.SiblingIndex;
        _startButton.SetParent(Overlay.Canvas, false);
        _pressButton.Interactable = false;

        _nextView = Overlay.NextView;
        _nextView.SpeakerView.Hide();
        _nextView.DialogCloudView.Center = CloudCentre;
        _nextView.DialogCloudView.Scale = CloudScale;
        _nextView.CurrentDirection = Direction;
        SetTextPlace(FirstPageTextPosition);
        _nextView.NextButton.Center = NextButtonCentre;
        if (!CentreAfterShow) _nextView.Center = ViewCentre;
        // Set before UpdateText, which picks the page by it; a state entered again would otherwise
        // still hold false from its second page.
        _firstState = true;
        UpdateText();
        _nextView.Show();
        if (CentreAfterShow) _nextView.Center = ViewCentre;
        OnFirstPageShown();

        if (TwoPages)
        {
            // Removing first keeps a single subscription, as one press would otherwise run the
            // handler twice.
            _nextView.NextClicked -= NextClicked0;
            _nextView.NextClicked += NextClicked0;
        }
        else
        {
            _nextView.NextClicked -= NextClicked;
            _nextView.NextClicked += NextClicked;
        }
        ListenToLanguage();
    }

    public override void Leave()
    {
        if (_nextView != null)
        {
            // The state can be left on either page, so both handlers go; removing one that is not
            // subscribed does nothing.
            _nextView.NextClicked -= NextClicked0;
            _nextView.NextClicked -= NextClicked;
            _nextView.Hide();
        }
        OnLeaving();
        if (_pressButton != null) _pressButton.Interactable = true;
        if (_startButton != null) Lift.PutBack(_startButton, _rootTransform, _startPositionButton, _siblingIndex);
        _startButton = null;
        _pressButton = null;
        StopListeningToLanguage();
        base.Leave();
    }

    protected override void UpdateText()
    {
        if (_nextView == null) return;
        // A second page whose text is missing in a newly chosen language shows as empty.
        _nextView.SetText(_firstState ? FirstPageText(Texts) : SecondPageText(Texts) ?? string.Empty);
    }

    private void SetTextPlace(Vector2 position)
    {
        // A text view without a rect keeps its place and scale.
        if (_nextView!.TextView.Object.Rect is not { } rect) return;
        rect.AnchoredPosition = position;
        rect.Placement.LocalScale = new Vector3(0.8f, 0.8f, 0f);
    }

    private void NextClicked0(IView view)
    {
        // Cleared before UpdateText so that it fetches the second page's text.
        _firstState = false;
        UpdateText();
        SetTextPlace(SecondPageTextPosition);
        OnSecondPageShown();
        // From here the next press leads to the successor instead of showing page two again.
        _nextView!.NextClicked -= NextClicked0;
        _nextView.NextClicked -= NextClicked;
        _nextView.NextClicked += NextClicked;
    }

    /// <summary>The last page's Next, whether it is the first page or the second.</summary>
    private void NextClicked(IView view)
    {
        _nextView!.NextClicked -= NextClicked;
        SwitchTo(Successor);
    }
}
