/*
 * Contract for looking up a request's load state and hearing when it changes.
 */
namespace Brem.BremLib;

public interface ILoadStateController
{
    event LoadStateControllerObjectAction? LoadObjectStateChanged;

    LoadState GetState(LoadObject loadObject);
}
