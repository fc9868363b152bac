using Platform.Timing;

namespace Platform.Assets;

/// <summary>
/// One catalog load. It completes in a completion phase after the call (or, where the timing policy
/// says so, already inside the call, when it succeeds). <see cref="Completed"/> handlers added after
/// completion still run, at the next completion phase.
/// </summary>
public sealed class CatalogRequest<T> : IPending, ICatalogDelivery where T : class
{
    private readonly AssetCatalog m_Owner;
    private readonly Func<T> m_Resolve;
    private readonly List<Action<CatalogRequest<T>>> m_Handlers = new();
    private readonly List<Action<CatalogRequest<T>>> m_Late = new();
    private bool m_FailScripted;

    internal CatalogRequest(AssetCatalog owner, string description, Func<T> resolve)
    {
        m_Owner = owner;
        Description = description;
        m_Resolve = resolve;
    }

    /// <summary>What was asked for, for logs: the address or the key list and kind.</summary>
    public string Description { get; }
    public bool IsDone { get; private set; }
    public RequestStatus Status { get; private set; }
    public T? Result { get; private set; }

    /// <summary>Why the request failed; null otherwise.</summary>
    public string? Error { get; private set; }
    public bool IsReleased { get; private set; }

    public event Action<CatalogRequest<T>>? Completed
    {
        add
        {
            if (value == null || IsReleased)
                return;
            if (IsDone)
            {
                m_Late.Add(value);
                m_Owner.ScheduleLate(this);
            }
            else
            {
                m_Handlers.Add(value);
            }
        }
        remove
        {
            if (value == null)
                return;
            int i = m_Handlers.LastIndexOf(value);
            if (i >= 0)
                m_Handlers.RemoveAt(i);
            i = m_Late.LastIndexOf(value);
            if (i >= 0)
                m_Late.RemoveAt(i);
        }
    }

    internal bool Released => IsReleased;

    internal void MarkFailing(string error)
    {
        m_FailScripted = true;
        Error = error;
    }

    internal void Release()
    {
        IsReleased = true;
        Result = null;
        m_Handlers.Clear();
        m_Late.Clear();
    }

    /// <summary>Loads the asset now; false (with <see cref="Error"/> set) when that fails.</summary>
    internal bool TryResolveNow()
    {
        if (m_FailScripted)
            return false;
        try
        {
            Result = m_Resolve();
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or AssetCatalogException)
        {
            Error = e.Message;
            return false;
        }
    }

    /// <summary>Completes inside the issuing call; only ever for a success.</summary>
    internal void CompleteAtOnce()
    {
        IsDone = true;
        Status = RequestStatus.Succeeded;
    }

    void ICatalogDelivery.Deliver(Action<Action>? invoke)
    {
        if (IsReleased || IsDone)
            return;
        bool ok = TryResolveNow();
        IsDone = true;
        Status = ok ? RequestStatus.Succeeded : RequestStatus.Failed;
        if (!ok)
        {
            Result = null;
            m_Owner.ReportFailure(this, Error ?? "failed");
        }
        Raise(m_Handlers, invoke);
    }

    void ICatalogDelivery.DeliverLate(Action<Action>? invoke)
    {
        if (IsReleased)
            return;
        Raise(m_Late, invoke);
    }

    private void Raise(List<Action<CatalogRequest<T>>> list, Action<Action>? invoke)
    {
        if (list.Count == 0)
            return;
        var snapshot = list.ToArray();
        list.Clear();
        foreach (var h in snapshot)
        {
            if (invoke != null)
                invoke(() => h(this));
            else
                h(this);
        }
    }
}
