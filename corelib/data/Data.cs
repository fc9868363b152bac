namespace Brem.BremLib;

/// <summary>
/// Base of every payload bound to a cell, list element or tree node. Payloads compare through
/// <see cref="IsEqual"/>; <see cref="object.Equals(object)"/> stays identity, which the lists rely on.
/// </summary>
public abstract class Data
{
    public delegate void Action(Data data);

    protected Data()
    {
    }

    public event Action? Updated;

    public abstract bool IsEqual(Data? data);

    protected void FireUpdatedEvent()
    {
        Updated?.Invoke(this);
    }
}
