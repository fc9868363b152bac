/*
 * Supplies one state for each of the six start-up steps; how they are linked is left to the
 * implementation.
 */
namespace Brem.BremLib;

public interface IBaseFrameworkStateFactory
{
    BaseFrameworkState CreateSetup();
    BaseFrameworkState CreateLoad();
    BaseFrameworkState CreateInit();
    BaseFrameworkState CreatePrepare();
    BaseFrameworkState CreateMain();
    BaseFrameworkState CreateExit();
}
