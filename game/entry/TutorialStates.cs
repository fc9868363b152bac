using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The tutorial's outer states that the game switches to or listens to. The tutorial builds them and
/// fills the record at start-up; the game sees them only as states of the tutorial's machine, so it
/// needs nothing of the tutorial's own types. Copies share the same state objects.
/// </summary>
public record struct TutorialStates
{
    public State TutorialIdleState { get; set; }
    public State TutorialChooseGroupState { get; set; }
    public State TutorialDefaultModeInfoState { get; set; }
    public State TutorialChallengeModeInfoState { get; set; }
    public State TutorialRevealModeInfoState { get; set; }
    public State TutorialPushFirstPlayState { get; set; }
    public State TutorialChooseAvatarState { get; set; }
    public State TutorialPlayWithState { get; set; }
    public State TutorialChooseBotDifficultState { get; set; }
    public State TutorialChooseSizeState { get; set; }
    public State TutorialPushSecondPlayState { get; set; }
    public State TutorialPlayGameState { get; set; }
    public State TutorialChooseRevealAvatarState { get; set; }
    public State TutorialStartRevealGameState { get; set; }
    public State TutorialPlayRevealGameState { get; set; }
    public State TutorialFinishRevealGameState { get; set; }
    public State TutorialFinishDefaultGameState { get; set; }
}
