/*
 * Turns presses on the developer panel into events and changes no counter or flag itself. OnStart
 * links each of the seven buttons to its own event, with this view as the sender. The values are
 * applied by whoever subscribes.
 */
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The main menu's developer panel: set the games counter and the review and advert flags.</summary>
public class TestView : View
{
    [SceneField] private ButtonView _0GamesButtonView = null!;
    [SceneField] private ButtonView _29GamesButtonView = null!;
    [SceneField] private ButtonView _30GamesButtonView = null!;
    [SceneField] private ButtonView _50GamesButtonView = null!;
    [SceneField] private ButtonView _advButtonView = null!;
    [SceneField] private ButtonView _noAdvGamesButtonView = null!;
    [SceneField] private ButtonView _noAskedAboutReviewButtonView = null!;

    /// <summary>
    /// The events carry no number, only the view, so a subscriber must supply the games count
    /// itself: 29 for Games29Clicked, for example.
    /// </summary>
    public event ViewHandler? Games0Clicked;
    public event ViewHandler? Games29Clicked;
    public event ViewHandler? Games30Clicked;
    public event ViewHandler? Games50Clicked;
    public event ViewHandler? AdvClicked;
    public event ViewHandler? NoAdvClicked;
    public event ViewHandler? NoAskedAboutReview;

    public ButtonView Games30Button => _30GamesButtonView;
    public ButtonView Games0Button => _0GamesButtonView;
    public ButtonView NoAskedAboutReviewButton => _noAskedAboutReviewButtonView;

    protected override void OnStart()
    {
        // The lambda drops the pressed button and passes this view instead; with no subscriber the
        // press has no effect.
        _0GamesButtonView.Clicked += _ => Games0Clicked?.Invoke(this);
        _29GamesButtonView.Clicked += _ => Games29Clicked?.Invoke(this);
        _30GamesButtonView.Clicked += _ => Games30Clicked?.Invoke(this);
        _50GamesButtonView.Clicked += _ => Games50Clicked?.Invoke(this);
        _advButtonView.Clicked += _ => AdvClicked?.Invoke(this);
        _noAdvGamesButtonView.Clicked += _ => NoAdvClicked?.Invoke(this);
        _noAskedAboutReviewButtonView.Clicked += _ => NoAskedAboutReview?.Invoke(this);
    }
}
