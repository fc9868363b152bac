/*
 * Creates one instance of each outer tutorial step, puts them on the shared tutorial machine and
 * wires each step to its successor through a property. The resulting path runs from the group
 * choice through the three mode pages to the first play button, where it splits. The classic
 * branch goes on through avatar, partner, bot difficulty, field size and second play button to the
 * game and its finish state; the reveal branch goes through its own setup, start, play and finish
 * states. Nothing is entered here, so the caller picks the first state, and it must do so only
 * after this method returns, when the links are in place.
 */
using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// Builds the tutorial's outer states on the tutorial machine at start-up and links them; the game's
/// entry calls it and keeps the returned record. The machine is left without a current state.
/// </summary>
public sealed class TutorialBuilder : ITutorialBuilder
{
    /// <summary>
    /// A new step has to be added in up to four places: its construction, the array that assigns
    /// the machine, the returned record if callers need to reach it, and the link from the step
    /// before it.
    /// </summary>
    public TutorialStates CreateTutorialStates(StateMachine tutorialStateMachine, MainView mainView, InstructionEnv instructionEnv, Application game)
    {
        var idle = new TutorialIdleState(mainView);
        var chooseGroup = new TutorialChooseGroupState(mainView);
        var defaultModeInfo = new TutorialDefaultModeInfoState(mainView);
        var challengeModeInfo = new TutorialChallengeModeInfoState(mainView);
        var revealModeInfo = new TutorialRevealModeInfoState(mainView);
        var pushFirstPlay = new TutorialPushFirstPlayState(mainView);
        var chooseAvatar = new TutorialChooseAvatarState(mainView);
        var playWith = new TutorialPlayWithState(mainView);
        var chooseBotDifficult = new TutorialChooseBotDifficultState(mainView);
        var chooseSize = new TutorialChooseSizeState(mainView);
        var pushSecondPlay = new TutorialPushSecondPlayState(mainView);
        var startGame = new TutorialStartGameState(mainView);
        // The two play states also receive the instruction environment and the application, which
        // the setup steps do without.
        var playGame = new TutorialPlayGameState(mainView, instructionEnv, game);
        var chooseRevealAvatar = new TutorialChooseRevealAvatarState(mainView);
        var startRevealGame = new TutorialStartRevealGameState(mainView);
        var playRevealGame = new TutorialPlayRevealGameState(mainView, instructionEnv, game);
        var finishRevealGame = new TutorialFinishRevealGameState();
        var finishDefaultGame = new TutorialFinishDefaultGameState();

        // Typing the array as State lets one loop serve steps with different base classes, the
        // finish states included.
        foreach (var state in new State[]
                 {
                     idle, chooseGroup, defaultModeInfo, challengeModeInfo, revealModeInfo, pushFirstPlay, chooseAvatar, playWith,
                     chooseBotDifficult, chooseSize, pushSecondPlay, startGame, playGame, chooseRevealAvatar, startRevealGame,
                     playRevealGame, finishRevealGame, finishDefaultGame,
                 })
            state.StateMachine = tutorialStateMachine;

        var states = new TutorialStates
        {
            TutorialIdleState = idle,
            TutorialChooseGroupState = chooseGroup,
            TutorialDefaultModeInfoState = defaultModeInfo,
            TutorialChallengeModeInfoState = challengeModeInfo,
            TutorialRevealModeInfoState = revealModeInfo,
            TutorialPushFirstPlayState = pushFirstPlay,
            TutorialChooseAvatarState = chooseAvatar,
            TutorialPlayWithState = playWith,
            TutorialChooseBotDifficultState = chooseBotDifficult,
            TutorialChooseSizeState = chooseSize,
            TutorialPushSecondPlayState = pushSecondPlay,
            TutorialPlayGameState = playGame,
            TutorialChooseRevealAvatarState = chooseRevealAvatar,
            TutorialStartRevealGameState = startRevealGame,
            TutorialPlayRevealGameState = playRevealGame,
            TutorialFinishRevealGameState = finishRevealGame,
            TutorialFinishDefaultGameState = finishDefaultGame,
        };

        // The successor properties start as null behind a null-forgiving initialiser, so the
        // compiler does not report a forgotten link; it would show only when the tour reaches that
        // step.
        chooseGroup.TutorialDefaultModeInfoState = defaultModeInfo;
        defaultModeInfo.TutorialChallengeModeInfoState = challengeModeInfo;
        challengeModeInfo.TutorialRevealModeInfoState = revealModeInfo;
        revealModeInfo.TutorialPushFirstPlayState = pushFirstPlay;
        // The first play button is the one step given two successors, and the button pressed there
        // decides which is used.
        pushFirstPlay.TutorialChooseAvatarState = chooseAvatar;
        pushFirstPlay.TutorialChooseRevealAvatarState = chooseRevealAvatar;
        chooseAvatar.TutorialPlayWithState = playWith;
        playWith.TutorialChooseBotDifficultState = chooseBotDifficult;
        chooseBotDifficult.TutorialChooseSizeState = chooseSize;
        chooseSize.TutorialPushSecondPlayState = pushSecondPlay;
        pushSecondPlay.TutorialStartGameState = startGame;
        startGame.TutorialPlayGameState = playGame;
        // The finish states get no successor here, so neither branch leads on to another step by
        // these links.
        playGame.TutorialFinishDefaultGameState = finishDefaultGame;
        chooseRevealAvatar.TutorialStartRevealGameState = startRevealGame;
        startRevealGame.TutorialPlayRevealGameState = playRevealGame;
        playRevealGame.TutorialFinishRevealGameState = finishRevealGame;
        return states;
    }
}
