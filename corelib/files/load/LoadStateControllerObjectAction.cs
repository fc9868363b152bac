namespace Brem.BremLib;

public delegate void LoadStateControllerObjectAction(ILoadStateController loadStateController, LoadObject loadObject);
