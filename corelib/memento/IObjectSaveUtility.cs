/*
 * Hides where an object is kept behind a load and save pair.
 */
namespace Brem.BremLib.Memento;

public interface IObjectSaveUtility<T>
{
    T? Load();

    void Save(T obj);
}
