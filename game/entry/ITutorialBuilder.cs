using Brem.BremLib;

namespace MemoryGame;

/// <summary>
/// Builds the tutorial's outer states on the tutorial machine during start-up. The tutorial supplies it
/// when the scene is made, so the game never names the tutorial's types.
/// </summary>
public interface ITutorialBuilder
{
    TutorialStates CreateTutorialStates(StateMachine tutorialStateMachine, MainView mainView, InstructionEnv instructionEnv, Application game);
}
