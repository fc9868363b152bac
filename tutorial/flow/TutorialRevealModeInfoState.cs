/*
 * Supplies the reveal mode's answers to the questions ModeInfoState asks through its overridable
 * members: which menu button the pages are about, where the cloud, texts and Next button go, which
 * two texts to show and which state follows. It adds no flow of its own, so changes to timing or
 * paging belong in the base class. Positions are hand-placed numbers that depend on each other.
 */
using Brem.BremLib;
using MemoryGame.Tutorial;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;

namespace MemoryGame;

/// <summary>Two pages on the reveal game beside its start button, the cloud on the other side.</summary>
public class TutorialRevealModeInfoState : ModeInfoState
{
    public TutorialRevealModeInfoState(MainView mainView)
        : base(mainView)
    {
    }

    /// <summary>
    /// Assigned from outside after construction; until then Successor returns null, even though the
    /// property's type says otherwise.
    /// </summary>
    public TutorialPushFirstPlayState TutorialPushFirstPlayState { get; set; } = null!;

    protected override State? Successor => TutorialPushFirstPlayState;
    protected override PressButton Button(MenuView menuView) => menuView.RevealStartButton;
    protected override Vector2 CloudCentre => new(68f, 263f);
    protected override Vector2 CloudScale => new(0.6f, 0.6f);
    protected override NextView.Direction Direction => NextView.Direction.LEFT;

    // The German text runs a line longer and starts higher.
    protected override Vector2 FirstPageTextPosition =>
        Settings.SettingsInst?.Language == "De" ? new Vector2(88.6f, 339.14f) : new Vector2(88.6f, 305.4f);

    protected override Vector2 SecondPageTextPosition => new(87f, 322f);
    protected override Vector2 NextButtonCentre => new(70f, 200f);
    protected override Vector2 ViewCentre => new(-175f, 113f);
    protected override string FirstPageText(Texts texts) => texts.RevealModeDesc0;
    protected override string? SecondPageText(Texts texts) => texts.RevealModeDesc1;
}
