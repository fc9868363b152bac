namespace Brem.BremLib;

/// <summary>Handler types of <see cref="SimpleObjectFactory{T}"/>.</summary>
public static class SimpleObjectFactory
{
    public delegate T Func<T>(T objInst);

    public delegate void Action<T>(T obj);
}
