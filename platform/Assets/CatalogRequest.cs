using Platform.Timing;

namespace Platform.Assets;

/// <summary>
/// One catalog load. It completes in a completion phase after the call (or, where the timing policy
/// says so, already inside the call, when it succeeds). <see cref="Completed"/> handlers added after
/// completion still run, at the next completion phase.
/// </summary>
public sealed class CatalogRequest<T> : IPending, ICatalogDelivery where T : class
{
    private readonly AssetCatalog _Owner;
    private readonly Func<T> _Resolve;
    private readonly List<Action<CatalogRequest<T>>> _Handlers = new();
    private readonly List<Action<CatalogRequest<T>>> _Late = new();
    private bool _FailScripted;

    internal CatalogRequest(AssetCatalog owner, string description, Func<T> resolve)
    {
        _Owner = owner;
        Description = description;
        _Resolve = resolve;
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
                _Late.Add(value);
                _Owner.ScheduleLate(this);
            }
            else
            {
                _Handlers.Add(value);
            }
        }
        remove
        {
            if (value == null)
                return;
            int i = _Handlers.LastIndexOf(value);
            if (i >= 0)
                _Handlers.RemoveAt(i);
            i = _Late.LastIndexOf(value);
            if (i >= 0)
                _Late.RemoveAt(i);
        }
    }

    internal bool Released => IsReleased;

    internal void MarkFailing(string error)
    {
        _FailScripted = true;
        Error = error;
    }

    internal void Release()
    {
        IsReleased = true;
        Result = null;
        _Handlers.Clear();
        _Late.Clear();
    }

    /// <summary>Loads the asset now; false (with <see cref="Error"/> set) when that fails.</summary>
    internal bool TryResolveNow()
    {
        if (_FailScripted)
            return false;
        try
        {
            Result = _Resolve();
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
            _Owner.ReportFailure(this, Error ?? "failed");
        }
        Raise(_Handlers, invoke);
    }

    void ICatalogDelivery.DeliverLate(Action<Action>? invoke)
    {
        if (IsReleased)
            return;
        Raise(_Late, invoke);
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
