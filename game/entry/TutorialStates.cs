using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// The tutorial's outer states the game's controllers switch to. A value record: every copy refers to
/// the same state objects. The tutorial fills it when it builds its states; the game only reads it.
/// </summary>
public record struct TutorialStates
{
    public State? TutorialIdleState { get; set; }
    public State? TutorialChooseGroupState { get; set; }
    public State? TutorialDefaultModeInfoState { get; set; }
    public State? TutorialChallengeModeInfoState { get; set; }
    public State? TutorialRevealModeInfoState { get; set; }
    public State? TutorialPushFirstPlayState { get; set; }
    public State? TutorialChooseAvatarState { get; set; }
    public State? TutorialPlayWithState { get; set; }
    public State? TutorialChooseBotDifficultState { get; set; }
    public State? TutorialChooseSizeState { get; set; }
    public State? TutorialPushSecondPlayState { get; set; }
    public State? TutorialPlayGameState { get; set; }
    public State? TutorialChooseRevealAvatarState { get; set; }
    public State? TutorialStartRevealGameState { get; set; }
    public State? TutorialPlayRevealGameState { get; set; }
    public State? TutorialFinishRevealGameState { get; set; }
    public State? TutorialFinishDefaultGameState { get; set; }

    /// <summary>
    /// A record of plain states on the machine, for a game built without the tutorial: the controllers
    /// can switch to them and nothing happens.
    /// </summary>
    public static TutorialStates Idle(StateMachine machine)
    {
        State Make() => new State { StateMachine = machine };
        return new TutorialStates
        {
            TutorialIdleState = Make(),
            TutorialChooseGroupState = Make(),
            TutorialDefaultModeInfoState = Make(),
            TutorialChallengeModeInfoState = Make(),
            TutorialRevealModeInfoState = Make(),
            TutorialPushFirstPlayState = Make(),
            TutorialChooseAvatarState = Make(),
            TutorialPlayWithState = Make(),
            TutorialChooseBotDifficultState = Make(),
            TutorialChooseSizeState = Make(),
            TutorialPushSecondPlayState = Make(),
            TutorialPlayGameState = Make(),
            TutorialChooseRevealAvatarState = Make(),
            TutorialStartRevealGameState = Make(),
            TutorialPlayRevealGameState = Make(),
            TutorialFinishRevealGameState = Make(),
            TutorialFinishDefaultGameState = Make(),
        };
    }
}
