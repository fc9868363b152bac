/*
 * What a field can hold: a payload plus an optional snapshot to save and restore.
 */
namespace Brem.BremLib;

using MementoBase = Brem.BremLib.Memento.Memento;

public interface IFieldElement
{
    Data? ElementData { get; set; }

    MementoBase? GetMemento();

    void SetMemento(MementoBase memento);
}
