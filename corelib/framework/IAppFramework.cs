/*
 * Contract for an application start-up: Start begins it, and the six states are exposed so owners
 * can attach work.
 */
namespace Brem.BremLib;

public interface IAppFramework
{
    void Start();

    BaseFrameworkState BaseAppSetupState { get; }
    BaseFrameworkState BaseAppLoadState { get; }
    BaseFrameworkState BaseAppInitState { get; }
    BaseFrameworkState BaseAppPrepareState { get; }
    BaseFrameworkState BaseAppMainState { get; }
    BaseFrameworkState BaseAppExitState { get; }
}
