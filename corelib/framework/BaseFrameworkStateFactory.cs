/*
 * Creates a linked chain of states in the constructor, all on one machine, and hands out those
 * same instances from the Create methods. The sharing matters because the successor links point at
 * these very objects. Work attached to a state obtained here is thus the work that runs when the
 * chain reaches it.
 */
namespace Brem.BremLib;

/// <summary>Builds the six start-up states once, backwards, so each knows its successor.</summary>
public sealed class BaseFrameworkStateFactory : IBaseFrameworkStateFactory
{
    private readonly BaseFrameworkState m_BaseAppSetupState;
    private readonly BaseFrameworkState m_BaseAppLoadState;
    private readonly BaseFrameworkState m_BaseAppInitState;
    private readonly BaseFrameworkState m_BaseAppPrepareState;
    private readonly BaseFrameworkState m_BaseAppMainState;
    private readonly BaseFrameworkState m_BaseAppExitState;

    public BaseFrameworkStateFactory(StateMachine stateMachine)
    {
        // Exit has no successor, so the chain rests there. It is built first because a state takes
        // its successor only through its constructor.
        m_BaseAppExitState = new BaseFrameworkState(null) { StateMachine = stateMachine };
        // The machine must be set: a state without one cannot see that it is current and would
        // stay put after its work.
        m_BaseAppMainState = new BaseFrameworkState(m_BaseAppExitState) { StateMachine = stateMachine };
        m_BaseAppPrepareState = new BaseFrameworkState(m_BaseAppMainState) { StateMachine = stateMachine };
        m_BaseAppInitState = new BaseFrameworkState(m_BaseAppPrepareState) { StateMachine = stateMachine };
        m_BaseAppLoadState = new BaseFrameworkState(m_BaseAppInitState) { StateMachine = stateMachine };
        m_BaseAppSetupState = new BaseFrameworkState(m_BaseAppLoadState) { StateMachine = stateMachine };
    }

    /// <summary>
    /// Returns the stored state, so two frameworks built on one factory would share states and
    /// their work actions.
    /// </summary>
    public BaseFrameworkState CreateSetup() => m_BaseAppSetupState;
    public BaseFrameworkState CreateLoad() => m_BaseAppLoadState;
    public BaseFrameworkState CreateInit() => m_BaseAppInitState;
    public BaseFrameworkState CreatePrepare() => m_BaseAppPrepareState;
    public BaseFrameworkState CreateMain() => m_BaseAppMainState;
    public BaseFrameworkState CreateExit() => m_BaseAppExitState;
}
