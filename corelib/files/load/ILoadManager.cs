/*
 * Contract for running a load, whose request may be null, and hearing its start and finish.
 */
namespace Brem.BremLib;

public interface ILoadManager
{
    event LoadManagerAction? StartLoad;

    event LoadManagerAction? FinishLoad;

    ILoadObjectProcess Load(LoadObject? loadObject);
}
