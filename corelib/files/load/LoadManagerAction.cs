/*
 * Handler shape for a manager's load reports, carrying the manager and the request concerned.
 */
namespace Brem.BremLib;

public delegate void LoadManagerAction(ILoadManager loadManager, LoadObject loadObject);
