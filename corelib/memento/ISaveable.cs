namespace Brem.BremLib.Memento;

/// <summary>An object that can give an image of itself and be restored from one.</summary>
public interface ISaveable
{
    Memento? GetMemento();

    void SetMemento(Memento memento);
}
