using Platform.Assets;

namespace Brem.SceneBremLib;

public sealed partial class ResourceManager
{
    /// <summary>
    /// One way of loading: the catalog request it makes, what it takes from the answer and the cache it
    /// fills. A handle stays registered under its key until it finishes, so a second load of that key
    /// waits for the same request instead of asking again.
    /// </summary>
    private sealed class LoadKind<TResult, TAsset> where TResult : class where TAsset : class
    {
        private readonly AssetCatalog m_Catalog;
        private readonly Dictionary<string, TAsset> m_Cache;
        private readonly Dictionary<CatalogRequest<TResult>, AsyncOpHandle> m_InFlight;
        private readonly Func<AssetCatalog, IReadOnlyList<string>, CatalogRequest<TResult>> m_Request;
        private readonly Func<TResult?, TAsset?> m_Take;
        private readonly Dictionary<string, AsyncOpHandle> m_Waiting = new(StringComparer.Ordinal);
        private readonly Action<CatalogRequest<TResult>> m_OnCompleted;

        public LoadKind(AssetCatalog catalog, Dictionary<string, TAsset> cache,
            Dictionary<CatalogRequest<TResult>, AsyncOpHandle> inFlight,
            Func<AssetCatalog, IReadOnlyList<string>, CatalogRequest<TResult>> request, Func<TResult?, TAsset?> take)
        {
            m_Catalog = catalog;
            m_Cache = cache;
            m_InFlight = inFlight;
            m_Request = request;
            m_Take = take;
            m_OnCompleted = OnCompleted;
        }

        /// <summary>
        /// The public load of a key: the cached asset, the handle already waiting for that key, or a new
        /// request. <paramref name="retry"/> is what a failure issues next on the same handle.
        /// </summary>
        public AsyncOpHandle Load(string key, IReadOnlyList<string> keys, Action<AsyncOpHandle> retry)
        {
            if (m_Cache.TryGetValue(key, out var cached))
                return new AsyncOpHandle { Name = key, Object = cached, IsFinished = true };
            if (m_Waiting.TryGetValue(key, out var first))
                return Join(first);
            var handle = new AsyncOpHandle { Name = key, RequestKeys = keys, Retry = retry };
            m_Waiting[key] = handle;
            handle.Finished += h => m_Waiting.Remove(h.Name);
            Issue(handle, keys);
            return handle;
        }

        /// <summary>Asks the catalog for <paramref name="keys"/> on behalf of a handle that is not finished yet.</summary>
        public void Issue(AsyncOpHandle handle, IReadOnlyList<string> keys)
        {
            var request = m_Request(m_Catalog, keys);
            if (request.IsDone && request.Status == RequestStatus.Succeeded && m_Take(request.Result) is { } asset)
            {
                Finish(handle, asset);
                return;
            }
            // Anything else, a request that is done at once but unusable included, is settled in a later
            // completion phase, so a retry never runs inside the call that issued it.
            m_InFlight[request] = handle;
            request.Completed += m_OnCompleted;
        }

        private void OnCompleted(CatalogRequest<TResult> request)
        {
            if (!m_InFlight.Remove(request, out var handle))
                return;
            if (request.Status != RequestStatus.Failed && m_Take(request.Result) is { } asset)
            {
                Finish(handle, asset);
                return;
            }
            if (++handle.Tries >= AsyncOpHandle.MaxTries)
            {
                m_Catalog.Release(request);
                handle.Error = request.Error ?? "the asset is not of the kind asked for";
                handle.Failed = true;
                handle.IsFinished = true;
                return;
            }
            // The retry goes out before the failed request is given back.
            handle.Retry?.Invoke(handle);
            m_Catalog.Release(request);
        }

        private void Finish(AsyncOpHandle handle, TAsset asset)
        {
            // Another manager may have cached this key meanwhile; the first asset stays.
            if (!m_Cache.TryAdd(handle.Name, asset))
                asset = m_Cache[handle.Name];
            handle.Object = asset;
            handle.IsFinished = true;
        }

        private static AsyncOpHandle Join(AsyncOpHandle first)
        {
            var joined = new AsyncOpHandle { Name = first.Name, RequestKeys = first.RequestKeys };
            first.Finished += f =>
            {
                joined.Object = f.Object;
                joined.Failed = f.Failed;
                joined.Error = f.Error;
                joined.IsFinished = true;
            };
            return joined;
        }
    }
}
