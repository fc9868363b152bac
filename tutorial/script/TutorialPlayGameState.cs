/*
 * Builds a fixed chain of fifty states and plays it in place of a free game. The constructor
 * creates the states, registers them through AttachSteps and links them by typed properties, which
 * the steps return from Next, so those links decide the path. FirstStep gives the way in, and
 * PrepareSlots puts a ManualAi in slot 1 for the bot. When the shared finish state is entered, a
 * handler moves the state machine on to TutorialFinishDefaultGameState, which must be set from
 * outside before then.
 */
using Brem.BremLib;
using MemoryGame.Tutorial;

namespace MemoryGame;

/// <summary>
/// Runs the scripted default or challenge game over the real game: the user in slot 0, the scripted bot
/// in slot 1. The script lives in the gaps where the turn states hold in tutorial mode; its steps are
/// numbered in the order <see cref="CreateStates"/> links them.
/// </summary>
public class TutorialPlayGameState : ScriptedGameState
{
    /// <summary>
    /// A turn takes four fields: intro, first card, second card, result. The first number counts
    /// that player's own turns from zero, so _userStep_2_1 is the second card of the user's third
    /// turn, step 15 of the script. The null! initialisers hold only until the constructor has run
    /// CreateStates.
    /// </summary>
    private UserPreStep_0_0 _userPreStep_0_0 = null!;
    private UserStep_0_0 _userStep_0_0 = null!;
    private UserStep_0_1 _userStep_0_1 = null!;
    private UserStep0_Result _userStep0_Result = null!;
    private UserPreStep_1_0 _userPreStep_1_0 = null!;
    private UserStep_1_0 _userStep_1_0 = null!;
    private UserStep_1_1 _userStep_1_1 = null!;
    private UserStep1_Result _userStep1_Result = null!;
    /// <summary>
    /// The bot's first turn, steps 9 to 12, comes after the user's miss at step 8.
    /// </summary>
    private AiPreStep_0_0 _aiPreStep_0_0 = null!;
    private AiStep_0_0 _aiStep_0_0 = null!;
    private AiStep_0_1 _aiStep_0_1 = null!;
    private AiStep0_Result _aiStep0_Result = null!;
    private UserPreStep_2_0 _userPreStep_2_0 = null!;
    private UserStep_2_0 _userStep_2_0 = null!;
    private UserStep_2_1 _userStep_2_1 = null!;
    private UserStep2_Result _userStep2_Result = null!;
    private UserPreStep_3_0 _userPreStep_3_0 = null!;
    private UserStep_3_0 _userStep_3_0 = null!;
    private UserStep_3_1 _userStep_3_1 = null!;
    private UserStep3_Result _userStep3_Result = null!;
    private UserPreStep_4_0 _userPreStep_4_0 = null!;
    private UserStep_4_0 _userStep_4_0 = null!;
    private UserStep_4_1 _userStep_4_1 = null!;
    private UserStep4_Result _userStep4_Result = null!;
    /// <summary>
    /// Four bot turns run back to back here, steps 25 to 40. The first three end in a timed result
    /// that leads to another bot intro; the fourth ends in a comment that leads to the user.
    /// </summary>
    private AiPreStep_1_0 _aiPreStep_1_0 = null!;
    private AiStep_1_0 _aiStep_1_0 = null!;
    private AiStep_1_1 _aiStep_1_1 = null!;
    private AiStep1_Result _aiStep1_Result = null!;
    private AiPreStep_2_0 _aiPreStep_2_0 = null!;
    private AiStep_2_0 _aiStep_2_0 = null!;
    private AiStep_2_1 _aiStep_2_1 = null!;
    private AiStep2_Result _aiStep2_Result = null!;
    private AiPreStep_3_0 _aiPreStep_3_0 = null!;
    private AiStep_3_0 _aiStep_3_0 = null!;
    private AiStep_3_1 _aiStep_3_1 = null!;
    private AiStep3_Result _aiStep3_Result = null!;
    private AiPreStep_4_0 _aiPreStep_4_0 = null!;
    private AiStep_4_0 _aiStep_4_0 = null!;
    private AiStep_4_1 _aiStep_4_1 = null!;
    private AiStep4_Result _aiStep4_Result = null!;
    private UserPreStep_5_0 _userPreStep_5_0 = null!;
    private UserStep_5_0 _userStep_5_0 = null!;
    private UserStep_5_1 _userStep_5_1 = null!;
    private UserStep5_Result _userStep5_Result = null!;
    private UserPreStep_6_0 _userPreStep_6_0 = null!;
    private UserStep_6_0 _userStep_6_0 = null!;
    private UserStep_6_1 _userStep_6_1 = null!;
    private UserStep6_Result _userStep6_Result = null!;
    /// <summary>
    /// Not the start of another turn: this extra closing word has no card steps after it and leads
    /// straight to the finish state.
    /// </summary>
    private UserPreStep_6a_0 _userPreStep_6_0_a = null!;
    private FinishDefaultGameTutorialState _finishDefaultGameTutorialState = null!;

    public TutorialPlayGameState(MainView mainView, InstructionEnv instructionEnv, Application game)
        : base(mainView, game)
    {
        // Must come before the subscription below, because the finish state is still null until
        // CreateStates assigns it.
        CreateStates();
        _finishDefaultGameTutorialState.Entered += FinishTutorialState_Entered;
    }

    /// <summary>
    /// Target of the handover at the end of the script. The null! only quiets the compiler, so the
    /// owner has to assign it before the finish state is entered.
    /// </summary>
    public TutorialFinishDefaultGameState TutorialFinishDefaultGameState { get; set; } = null!;

    /// <summary>
    /// Adding a step takes a field, a construction, an entry in the AttachSteps call and links on
    /// both sides. The compiler does not notice a forgotten link: the property stays null and the
    /// step before it returns null from Next.
    /// </summary>
    private void CreateStates()
    {
        // Construction order is free, since the step constructors take only MainView and no other
        // step. That is why the links can wait until all the objects exist.
        _finishDefaultGameTutorialState = new FinishDefaultGameTutorialState();
        _userPreStep_0_0 = new UserPreStep_0_0(MainView);
        _userStep_0_0 = new UserStep_0_0(MainView);
        _userStep_0_1 = new UserStep_0_1(MainView);
        _userStep0_Result = new UserStep0_Result(MainView);
        _userPreStep_1_0 = new UserPreStep_1_0(MainView);
        _userStep_1_0 = new UserStep_1_0(MainView);
        _userStep_1_1 = new UserStep_1_1(MainView);
        _userStep1_Result = new UserStep1_Result(MainView);
        _aiPreStep_0_0 = new AiPreStep_0_0(MainView);
        _aiStep_0_0 = new AiStep_0_0(MainView);
        _aiStep_0_1 = new AiStep_0_1(MainView);
        _aiStep0_Result = new AiStep0_Result(MainView);
        _userPreStep_2_0 = new UserPreStep_2_0(MainView);
        _userStep_2_0 = new UserStep_2_0(MainView);
        _userStep_2_1 = new UserStep_2_1(MainView);
        _userStep2_Result = new UserStep2_Result(MainView);
        _userPreStep_3_0 = new UserPreStep_3_0(MainView);
        _userStep_3_0 = new UserStep_3_0(MainView);
        _userStep_3_1 = new UserStep_3_1(MainView);
        _userStep3_Result = new UserStep3_Result(MainView);
        _userPreStep_4_0 = new UserPreStep_4_0(MainView);
        _userStep_4_0 = new UserStep_4_0(MainView);
        _userStep_4_1 = new UserStep_4_1(MainView);
        _userStep4_Result = new UserStep4_Result(MainView);
        _aiPreStep_1_0 = new AiPreStep_1_0(MainView);
        _aiStep_1_0 = new AiStep_1_0(MainView);
        _aiStep_1_1 = new AiStep_1_1(MainView);
        _aiStep1_Result = new AiStep1_Result(MainView);
        _aiPreStep_2_0 = new AiPreStep_2_0(MainView);
        _aiStep_2_0 = new AiStep_2_0(MainView);
        _aiStep_2_1 = new AiStep_2_1(MainView);
        _aiStep2_Result = new AiStep2_Result(MainView);
        _aiPreStep_3_0 = new AiPreStep_3_0(MainView);
        _aiStep_3_0 = new AiStep_3_0(MainView);
        _aiStep_3_1 = new AiStep_3_1(MainView);
        _aiStep3_Result = new AiStep3_Result(MainView);
        _aiPreStep_4_0 = new AiPreStep_4_0(MainView);
        _aiStep_4_0 = new AiStep_4_0(MainView);
        _aiStep_4_1 = new AiStep_4_1(MainView);
        _aiStep4_Result = new AiStep4_Result(MainView);
        _userPreStep_5_0 = new UserPreStep_5_0(MainView);
        _userStep_5_0 = new UserStep_5_0(MainView);
        _userStep_5_1 = new UserStep_5_1(MainView);
        _userStep5_Result = new UserStep5_Result(MainView);
        _userPreStep_6_0 = new UserPreStep_6_0(MainView);
        _userStep_6_0 = new UserStep_6_0(MainView);
        _userStep_6_1 = new UserStep_6_1(MainView);
        _userStep6_Result = new UserStep6_Result(MainView);
        _userPreStep_6_0_a = new UserPreStep_6a_0(MainView);

        // The finish state stands first in this list although it is reached last; the playing
        // order comes from FirstStep and the links below, not from the position here.
        AttachSteps(_finishDefaultGameTutorialState, _userPreStep_0_0, _userStep_0_0, _userStep_0_1, _userStep0_Result, _userPreStep_1_0, _userStep_1_0, _userStep_1_1, _userStep1_Result, _aiPreStep_0_0, _aiStep_0_0, _aiStep_0_1, _aiStep0_Result, _userPreStep_2_0, _userStep_2_0, _userStep_2_1, _userStep2_Result, _userPreStep_3_0, _userStep_3_0, _userStep_3_1, _userStep3_Result, _userPreStep_4_0, _userStep_4_0, _userStep_4_1, _userStep4_Result, _aiPreStep_1_0, _aiStep_1_0, _aiStep_1_1, _aiStep1_Result, _aiPreStep_2_0, _aiStep_2_0, _aiStep_2_1, _aiStep2_Result, _aiPreStep_3_0, _aiStep_3_0, _aiStep_3_1, _aiStep3_Result, _aiPreStep_4_0, _aiStep_4_0, _aiStep_4_1, _aiStep4_Result, _userPreStep_5_0, _userStep_5_0, _userStep_5_1, _userStep5_Result, _userPreStep_6_0, _userStep_6_0, _userStep_6_1, _userStep6_Result, _userPreStep_6_0_a);

        // From here each line sets one step's successor. Turn 0 of the user, for example, runs
        // _userPreStep_0_0, _userStep_0_0, _userStep_0_1, _userStep0_Result, and the result then
        // points to the intro of the next turn.
        _userPreStep_0_0.UserStep_0_0 = _userStep_0_0;
        _userStep_0_0.UserStep_0_1 = _userStep_0_1;
        _userStep_0_1.UserStep0_Result = _userStep0_Result;
        _userStep0_Result.UserPreStep_1_0 = _userPreStep_1_0;
        _userPreStep_1_0.UserStep_1_0 = _userStep_1_0;
        _userStep_1_0.UserStep_1_1 = _userStep_1_1;
        _userStep_1_1.UserStep1_Result = _userStep1_Result;
        // Play passes to the bot here, after a miss; the result of the user's turn before it led
        // to another user intro instead.
        _userStep1_Result.AiPreStep_0_0 = _aiPreStep_0_0;
        _aiPreStep_0_0.AiStep_0_0 = _aiStep_0_0;
        _aiStep_0_0.AiStep_0_1 = _aiStep_0_1;
        _aiStep_0_1.AiStep0_Result = _aiStep0_Result;
        _aiStep0_Result.UserPreStep_2_0 = _userPreStep_2_0;
        _userPreStep_2_0.UserStep_2_0 = _userStep_2_0;
        _userStep_2_0.UserStep_2_1 = _userStep_2_1;
        _userStep_2_1.UserStep2_Result = _userStep2_Result;
        _userStep2_Result.UserPreStep_3_0 = _userPreStep_3_0;
        _userPreStep_3_0.UserStep_3_0 = _userStep_3_0;
        _userStep_3_0.UserStep_3_1 = _userStep_3_1;
        _userStep_3_1.UserStep3_Result = _userStep3_Result;
        _userStep3_Result.UserPreStep_4_0 = _userPreStep_4_0;
        _userPreStep_4_0.UserStep_4_0 = _userStep_4_0;
        _userStep_4_0.UserStep_4_1 = _userStep_4_1;
        _userStep_4_1.UserStep4_Result = _userStep4_Result;
        _userStep4_Result.AiPreStep_1_0 = _aiPreStep_1_0;
        _aiPreStep_1_0.AiStep_1_0 = _aiStep_1_0;
        _aiStep_1_0.AiStep_1_1 = _aiStep_1_1;
        _aiStep_1_1.AiStep1_Result = _aiStep1_Result;
        // The bot keeps the turn, so its result links to its own next intro and not to one of the
        // user's.
        _aiStep1_Result.AiPreStep_2_0 = _aiPreStep_2_0;
        _aiPreStep_2_0.AiStep_2_0 = _aiStep_2_0;
        _aiStep_2_0.AiStep_2_1 = _aiStep_2_1;
        _aiStep_2_1.AiStep2_Result = _aiStep2_Result;
        _aiStep2_Result.AiPreStep_3_0 = _aiPreStep_3_0;
        _aiPreStep_3_0.AiStep_3_0 = _aiStep_3_0;
        _aiStep_3_0.AiStep_3_1 = _aiStep_3_1;
        _aiStep_3_1.AiStep3_Result = _aiStep3_Result;
        _aiStep3_Result.AiPreStep_4_0 = _aiPreStep_4_0;
        _aiPreStep_4_0.AiStep_4_0 = _aiStep_4_0;
        _aiStep_4_0.AiStep_4_1 = _aiStep_4_1;
        _aiStep_4_1.AiStep4_Result = _aiStep4_Result;
        _aiStep4_Result.UserPreStep_5_0 = _userPreStep_5_0;
        _userPreStep_5_0.UserStep_5_0 = _userStep_5_0;
        _userStep_5_0.UserStep_5_1 = _userStep_5_1;
        _userStep_5_1.UserStep5_Result = _userStep5_Result;
        _userStep5_Result.UserPreStep_6_0 = _userPreStep_6_0;
        _userPreStep_6_0.UserStep_6_0 = _userStep_6_0;
        _userStep_6_0.UserStep_6_1 = _userStep_6_1;
        _userStep_6_1.UserStep6_Result = _userStep6_Result;
        // The last result is the one step given two successors: the finish state directly, or the
        // extra closing word first. Both must be set, as this class does not choose between them.
        _userStep6_Result.FinishDefaultGameTutorialState = _finishDefaultGameTutorialState;
        _userStep6_Result.UserPreStep_6a_0 = _userPreStep_6_0_a;
        // Both endings share this one finish instance, so the single Entered subscription covers
        // either route.
        _userPreStep_6_0_a.FinishDefaultGameTutorialState = _finishDefaultGameTutorialState;
    }

    /// <summary>
    /// Null until CreateStates has run, so it must not be read earlier in construction.
    /// </summary>
    protected override State FirstStep => _userPreStep_0_0;

    // Slot 1 is the scripted bot, which picks only the cards the script names.
    protected override void PrepareSlots() => GameEnv.GameEnvInst!.Players[1].AI = new ManualAi(MainView.GameView.FieldView);

    /// <summary>
    /// Entering the finish state replaces the current state of the machine that runs this one. It
    /// throws if StateMachine is null at that moment.
    /// </summary>
    private void FinishTutorialState_Entered(State sender) => StateMachine!.State = TutorialFinishDefaultGameState;
}
