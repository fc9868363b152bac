/*
 * Takes the six start-up states from a factory and puts the machine into the first on Start. From
 * there the states move the machine on themselves, so nothing here drives the later steps. The
 * factory's states must belong to the machine given here, since a state advances only while its
 * own machine holds it as current.
 */
namespace Brem.BremLib;

/// <summary>The start-up chain Setup, Load, Init, Prepare, Main, Exit over one machine.</summary>
public sealed class BaseAppFramework : IAppFramework
{
    private readonly StateMachine m_StateMachine;

    public BaseAppFramework(StateMachine stateMachine, IBaseFrameworkStateFactory factory)
    {
        m_StateMachine = stateMachine;
        BaseAppSetupState = factory.CreateSetup();
        BaseAppLoadState = factory.CreateLoad();
        BaseAppInitState = factory.CreateInit();
        BaseAppPrepareState = factory.CreatePrepare();
        BaseAppMainState = factory.CreateMain();
        BaseAppExitState = factory.CreateExit();
    }

    public BaseFrameworkState BaseAppSetupState { get; private set; }
    public BaseFrameworkState BaseAppLoadState { get; private set; }
    public BaseFrameworkState BaseAppInitState { get; private set; }
    public BaseFrameworkState BaseAppPrepareState { get; private set; }
    public BaseFrameworkState BaseAppMainState { get; private set; }
    public BaseFrameworkState BaseAppExitState { get; private set; }

    public void Start()
    {
        // Enters Setup inside this call. A state without a work action passes straight on, so work
        // must be attached before its state is entered.
        m_StateMachine.State = BaseAppSetupState;
    }
}
