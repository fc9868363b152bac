/*
 * Signature of finish handlers, such as those attached to OnFinishProcess.
 */
namespace Brem.BremLib;

public delegate void ProcessEvent(Process sender, ProcessEventArgs args);
