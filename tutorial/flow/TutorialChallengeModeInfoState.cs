/*
 * Supplies the challenge mode's button, text, layout numbers and successor to ModeInfoState, which
 * holds the page logic. It overrides no second-page text or position, unlike the classic mode's
 * page. When the page is done the tour goes on to the reveal mode's page.
 */
using Brem.BremLib;
using MemoryGame.Tutorial;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>One page on the challenge series beside its start button.</summary>
public class TutorialChallengeModeInfoState : ModeInfoState
{
    public TutorialChallengeModeInfoState(MainView mainView)
        : base(mainView)
    {
    }

    /// <summary>
    /// Set by TutorialBuilder after construction; it is null until then, so the state must not be
    /// entered earlier.
    /// </summary>
    public TutorialRevealModeInfoState TutorialRevealModeInfoState { get; set; } = null!;

    protected override State? Successor => TutorialRevealModeInfoState;
    protected override PressButton Button(MenuView menuView) => menuView.ChallengeStartButton;
    protected override Vector2 CloudCentre => new(52f, 263f);
    protected override Vector2 CloudScale => new(0.65f, 0.65f);
    protected override NextView.Direction Direction => NextView.Direction.RIGHT;
    protected override Vector2 FirstPageTextPosition => new(38.8f, 308.7f);
    protected override Vector2 NextButtonCentre => new(70f, 184f);
    protected override Vector2 ViewCentre => new(5f, 113f);
    /// <summary>
    /// The classic mode's page leaves this switch at the base class's value.
    /// </summary>
    protected override bool CentreAfterShow => true;
    protected override string FirstPageText(Texts texts) => texts.ChallengeModeDesc0;
}
