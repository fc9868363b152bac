namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

/// <summary>A payload that can be written into and restored from a memento.</summary>
public abstract class SaveableData : Data
{
    protected SaveableData()
    {
    }

    public abstract MementoBase GetMemento();

    public abstract void SetMemento(MementoBase memento);
}
