/*
 * Supplies ModeInfoState with two pages about the classic mode, their layout and the challenge
 * page as successor. It also runs an extra hint, PushNext, which is visible only during the first
 * page. The page hooks show and hide it, and the leaving hook hides it again.
 */
using Brem.BremLib;
using MemoryGame.Tutorial;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>Two pages on the classic game beside its start button.</summary>
public class TutorialDefaultModeInfoState : ModeInfoState
{
    public TutorialDefaultModeInfoState(MainView mainView)
        : base(mainView)
    {
    }

    public TutorialChallengeModeInfoState TutorialChallengeModeInfoState { get; set; } = null!;

    protected override State? Successor => TutorialChallengeModeInfoState;
    protected override PressButton Button(MenuView menuView) => menuView.StartButton;
    protected override Vector2 CloudCentre => new(68f, 263f);
    protected override Vector2 CloudScale => new(0.62f, 0.62f);
    protected override NextView.Direction Direction => NextView.Direction.RIGHT;
    protected override Vector2 FirstPageTextPosition => new(50f, 310f);
    /// <summary>
    /// The second text has its own position, 5 further along x and 3 less in y than the first
    /// page's (55, 307 against 50, 310).
    /// </summary>
    protected override Vector2 SecondPageTextPosition => new(55f, 307f);
    protected override Vector2 NextButtonCentre => new(70f, 195f);
    protected override Vector2 ViewCentre => new(-175f, 113f);
    protected override string FirstPageText(Texts texts) => texts.DefaultModeDesc0;
    protected override string? SecondPageText(Texts texts) => texts.DefaultModeDesc1;

    protected override void OnFirstPageShown()
    {
        Overlay.PushNext.SetText(Texts.Push);
        Overlay.PushNext.Show();
    }

    protected override void OnSecondPageShown() => Overlay.PushNext.Hide();

    /// <summary>
    /// Needed as well as the second-page hook, because the state can be left while the first page
    /// is still up, and the hint would stay on the overlay.
    /// </summary>
    protected override void OnLeaving() => Overlay.PushNext.Hide();

    protected override void UpdateText()
    {
        // The base call refreshes the page texts; the hint belongs to this class, so it is
        // refreshed here.
        base.UpdateText();
        Overlay.PushNext.SetText(Texts.Push);
    }
}
