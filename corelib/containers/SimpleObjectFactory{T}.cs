namespace Brem.BremLib;

/// <summary>
/// Reuses released objects (last released first) and makes new ones from a template only when none is
/// free. It never destroys anything and has no size limit.
/// </summary>
public class SimpleObjectFactory<T> : IFactory<T>
{
    private readonly Stack<T> m_Pool = new();
    private readonly T m_ObjInst;
    private readonly SimpleObjectFactory.Func<T> m_CreateObj;
    private readonly SimpleObjectFactory.Action<T>? m_ReleaseObj;

    public SimpleObjectFactory(
        T objInst, SimpleObjectFactory.Func<T> createObj, SimpleObjectFactory.Action<T>? releaseObj = null)
    {
        if (objInst == null || createObj == null)
            throw new ArgumentNullException();
        m_ObjInst = objInst;
        m_CreateObj = createObj;
        m_ReleaseObj = releaseObj;
    }

    public T Request() => m_Pool.Count == 0 ? m_CreateObj(m_ObjInst) : m_Pool.Pop();

    public void Release(T obj)
    {
        if (m_Pool.Contains(obj))
            return;
        m_Pool.Push(obj);
        m_ReleaseObj?.Invoke(obj);
    }
}
