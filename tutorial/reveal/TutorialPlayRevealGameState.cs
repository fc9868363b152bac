/*
 * Builds the reveal tutorial as a chain of small states and hands the first one to
 * ScriptedGameState through FirstStep. The constructor creates the steps, attaches them, links
 * each to its successor and subscribes to the finish state. From then on each step names the next
 * through its Next property, until the last card enters the finish state. That entry raises
 * Entered, and the handler moves this state's own machine on to TutorialFinishRevealGameState.
 */
using Brem.BremLib;
using MemoryGame.Tutorial;

namespace MemoryGame;

/// <summary>
/// Runs the scripted reveal game over the real one-player reveal game: the timer, the reveal phase,
/// points for runs of pairs and a hint. Its steps are numbered in the order <see cref="CreateStates"/> links them.
/// </summary>
public class TutorialPlayRevealGameState : ScriptedGameState
{
    /// <summary>
    /// The step fields are filled by CreateStates, not by initialisers, so they are null while the
    /// base constructor runs.
    /// </summary>
    private RevealUserPreStep_0_0 _revealUserPreStep_0_0 = null!;
    private RevealUserPreStep_0_1 _revealUserPreStep_0_1 = null!;
    private RevealUserStep_0_0 _revealUserStep_0_0 = null!;
    private RevealUserStep_0_1 _revealUserStep_0_1 = null!;
    private RevealUserStep0_Result _revealUserStep0_Result = null!;
    private RevealUserStep_1_0 _revealUserStep_1_0 = null!;
    private RevealUserStep_1_1 _revealUserStep_1_1 = null!;
    private RevealUserStep_1_1_Result _revealUserStep_1_1_Result = null!;
    private RevealUserStep_2_0 _revealUserStep_2_0 = null!;
    private RevealUserStep_2_1 _revealUserStep_2_1 = null!;
    private RevealUserStep_2_1_Result _revealUserStep_2_1_Result = null!;
    private RevealUserStep_3_0 _revealUserStep_3_0 = null!;
    private RevealUserStep_3_1 _revealUserStep_3_1 = null!;
    private RevealUserStep_3_1_Result _revealUserStep_3_1_Result = null!;
    private RevealUserStep_4_0 _revealUserStep_4_0 = null!;
    private RevealUserStep_4_1 _revealUserStep_4_1 = null!;
    private RevealUserStep_4_1_Result _revealUserStep_4_1_Result = null!;
    private RevealUserStep_5_0 _revealUserStep_5_0 = null!;
    private RevealUserStep_5_1 _revealUserStep_5_1 = null!;
    /// <summary>
    /// Has no successor of its own; its Entered event is the only signal here that the script is
    /// over.
    /// </summary>
    private FinishRevealGameTutorialState _finishRevealGameTutorialState = null!;

    /// <summary>
    /// The base constructor must not read FirstStep, because the steps are created only in this
    /// body.
    /// </summary>
    public TutorialPlayRevealGameState(MainView mainView, InstructionEnv instructionEnv, Application game)
        : base(mainView, game)
    {
        // Must come before the subscription, which dereferences the finish state created in here.
        CreateStates();
        _finishRevealGameTutorialState.Entered += FinishRevealGameTutorialStateOnEntered;
    }

    /// <summary>
    /// Set from outside after construction, and needed before the script's last step ends.
    /// </summary>
    public TutorialFinishRevealGameState TutorialFinishRevealGameState { get; set; } = null!;

    /// <summary>
    /// Works in two passes: create every step, then link them. A step refers to one that comes
    /// later, so linking during creation would store null.
    /// </summary>
    private void CreateStates()
    {
        _finishRevealGameTutorialState = new FinishRevealGameTutorialState();
        _revealUserPreStep_0_0 = new RevealUserPreStep_0_0(MainView);
        _revealUserPreStep_0_1 = new RevealUserPreStep_0_1(MainView);
        _revealUserStep_0_0 = new RevealUserStep_0_0(MainView);
        _revealUserStep_0_1 = new RevealUserStep_0_1(MainView);
        _revealUserStep0_Result = new RevealUserStep0_Result(MainView);
        _revealUserStep_1_0 = new RevealUserStep_1_0(MainView);
        _revealUserStep_1_1 = new RevealUserStep_1_1(MainView);
        _revealUserStep_1_1_Result = new RevealUserStep_1_1_Result(MainView);
        _revealUserStep_2_0 = new RevealUserStep_2_0(MainView);
        _revealUserStep_2_1 = new RevealUserStep_2_1(MainView);
        _revealUserStep_2_1_Result = new RevealUserStep_2_1_Result(MainView);
        _revealUserStep_3_0 = new RevealUserStep_3_0(MainView);
        _revealUserStep_3_1 = new RevealUserStep_3_1(MainView);
        _revealUserStep_3_1_Result = new RevealUserStep_3_1_Result(MainView);
        _revealUserStep_4_0 = new RevealUserStep_4_0(MainView);
        _revealUserStep_4_1 = new RevealUserStep_4_1(MainView);
        _revealUserStep_4_1_Result = new RevealUserStep_4_1_Result(MainView);
        _revealUserStep_5_0 = new RevealUserStep_5_0(MainView);
        _revealUserStep_5_1 = new RevealUserStep_5_1(MainView);

        // Every state created above is passed here, the finish state included; a new step needs a
        // field, a creation, a place in this list and a link.
        AttachSteps(_finishRevealGameTutorialState, _revealUserPreStep_0_0, _revealUserPreStep_0_1, _revealUserStep_0_0, _revealUserStep_0_1, _revealUserStep0_Result, _revealUserStep_1_0, _revealUserStep_1_1, _revealUserStep_1_1_Result, _revealUserStep_2_0, _revealUserStep_2_1, _revealUserStep_2_1_Result, _revealUserStep_3_0, _revealUserStep_3_1, _revealUserStep_3_1_Result, _revealUserStep_4_0, _revealUserStep_4_1, _revealUserStep_4_1_Result, _revealUserStep_5_0, _revealUserStep_5_1);

        // Next reads these properties when asked, so setting them after construction is enough. A
        // forgotten link compiles, but leaves that step's Next null.
        _revealUserPreStep_0_0.RevealUserPreStep_0_1 = _revealUserPreStep_0_1;
        _revealUserPreStep_0_1.RevealUserStep_0_0 = _revealUserStep_0_0;
        _revealUserStep_0_0.RevealUserStep_0_1 = _revealUserStep_0_1;
        _revealUserStep_0_1.RevealUserStep0_Result = _revealUserStep0_Result;
        _revealUserStep0_Result.RevealUserStep_1_0 = _revealUserStep_1_0;
        _revealUserStep_1_0.RevealUserStep_1_1 = _revealUserStep_1_1;
        _revealUserStep_1_1.RevealUserStep_1_1_Result = _revealUserStep_1_1_Result;
        _revealUserStep_1_1_Result.RevealUserStep_2_0 = _revealUserStep_2_0;
        _revealUserStep_2_0.RevealUserStep_2_1 = _revealUserStep_2_1;
        _revealUserStep_2_1.RevealUserStep_2_1_Result = _revealUserStep_2_1_Result;
        _revealUserStep_2_1_Result.RevealUserStep_3_0 = _revealUserStep_3_0;
        _revealUserStep_3_0.RevealUserStep_3_1 = _revealUserStep_3_1;
        _revealUserStep_3_1.RevealUserStep_3_1_Result = _revealUserStep_3_1_Result;
        // The hint follows the missed pair (0, 0) and (0, 1). After its reveal phase, step 5_0
        // asks for (0, 0) again and step 5_1 pairs it with (3, 2), so this stretch must keep its
        // order.
        _revealUserStep_3_1_Result.RevealUserStep_4_0 = _revealUserStep_4_0;
        _revealUserStep_4_0.RevealUserStep_4_1 = _revealUserStep_4_1;
        _revealUserStep_4_1.RevealUserStep_4_1_Result = _revealUserStep_4_1_Result;
        _revealUserStep_4_1_Result.RevealUserStep_5_0 = _revealUserStep_5_0;
        _revealUserStep_5_0.RevealUserStep_5_1 = _revealUserStep_5_1;
        // Closes the chain: step 5_1 overrides SecondCardUp to release the turn and move on
        // itself, which leads here.
        _revealUserStep_5_1.FinishRevealGameTutorialState = _finishRevealGameTutorialState;
    }

    /// <summary>
    /// The entry to the chain; inserting a step before the timer pause means changing this as well
    /// as the links.
    /// </summary>
    protected override State FirstStep => _revealUserPreStep_0_0;

    /// <summary>
    /// Runs on entry to the finish state and switches the machine this state belongs to, so the
    /// state must be in a machine by then or the call throws.
    /// </summary>
    private void FinishRevealGameTutorialStateOnEntered(State sender) => StateMachine!.State = TutorialFinishRevealGameState;
}
