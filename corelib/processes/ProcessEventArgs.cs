namespace Brem.BremLib;

/// <summary>Arguments of <see cref="ProcessEvent"/>; a new one is made for every raise.</summary>
public class ProcessEventArgs : EventArgs
{
}
