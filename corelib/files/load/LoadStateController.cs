namespace Brem.BremLib;

/// <summary>Keeps each request's load state from a manager's reports; states only move forward.</summary>
public class LoadStateController : ILoadStateController
{
    private readonly Dictionary<LoadObject, LoadState> _States = new(ReferenceEqualityComparer.Instance);

    public LoadStateController(ILoadManager loadManager)
    {
        loadManager.StartLoad += OnStartLoad;
        loadManager.FinishLoad += OnFinishLoad;
    }

    public event LoadStateControllerObjectAction? LoadObjectStateChanged;

    public LoadState GetState(LoadObject loadObject) =>
        _States.TryGetValue(loadObject, out LoadState state) ? state : LoadState.NotLoaded;

    private void OnStartLoad(ILoadManager loadManager, LoadObject loadObject)
    {
        Trace.Assert(!_States.TryGetValue(loadObject, out LoadState state) || state == LoadState.NotLoaded);
        _States[loadObject] = LoadState.Loading;
        LoadObjectStateChanged?.Invoke(this, loadObject);
    }

    private void OnFinishLoad(ILoadManager loadManager, LoadObject loadObject)
    {
        Trace.Assert(_States.TryGetValue(loadObject, out LoadState state) && state != LoadState.Loaded);
        _States[loadObject] = LoadState.Loaded;
        LoadObjectStateChanged?.Invoke(this, loadObject);
    }
}
