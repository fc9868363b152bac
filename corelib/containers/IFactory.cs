namespace Brem.BremLib;

/// <summary>A pool: hands out objects and takes them back.</summary>
public interface IFactory<T>
{
    T Request();

    void Release(T obj);
}
