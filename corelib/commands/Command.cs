namespace Brem.BremLib;

/// <summary>An undoable action kept by a <see cref="CommandManager"/>.</summary>
public abstract class Command
{
    public delegate void Action();

    /// <param name="executed">Called by the command when it is done, if given; the manager gives none.</param>
    public abstract void Execute(Action? executed);

    public abstract void Undo();

    /// <summary>Identifies the command to its users; the manager never reads it.</summary>
    public virtual object? Id { get; protected set; }
}
