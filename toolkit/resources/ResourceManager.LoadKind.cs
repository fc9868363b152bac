using System.Collections.Concurrent;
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
        private readonly AssetCatalog _Catalog;
        private readonly ConcurrentDictionary<string, TAsset> _Cache;
        private readonly Dictionary<CatalogRequest<TResult>, AsyncOpHandle> _InFlight;
        private readonly Func<AssetCatalog, IReadOnlyList<string>, CatalogRequest<TResult>> _Request;
        private readonly Func<TResult?, TAsset?> _Take;
        private readonly Dictionary<string, AsyncOpHandle> _Waiting = new(StringComparer.Ordinal);
        private readonly Action<CatalogRequest<TResult>> _OnCompleted;

        public LoadKind(AssetCatalog catalog, ConcurrentDictionary<string, TAsset> cache,
            Dictionary<CatalogRequest<TResult>, AsyncOpHandle> inFlight,
            Func<AssetCatalog, IReadOnlyList<string>, CatalogRequest<TResult>> request, Func<TResult?, TAsset?> take)
        {
            _Catalog = catalog;
            _Cache = cache;
            _InFlight = inFlight;
            _Request = request;
            _Take = take;
            _OnCompleted = OnCompleted;
        }

        /// <summary>
        /// The public load of a key: the cached asset, the handle already waiting for that key, or a new
        /// request. <paramref name="retry"/> is what a failure issues next on the same handle.
        /// </summary>
        public AsyncOpHandle Load(string key, IReadOnlyList<string> keys, Action<AsyncOpHandle> retry)
        {
            if (_Cache.TryGetValue(key, out var cached))
                return new AsyncOpHandle { Name = key, Object = cached, IsFinished = true };
            if (_Waiting.TryGetValue(key, out var first))
                return Join(first);
            var handle = new AsyncOpHandle { Name = key, RequestKeys = keys, Retry = retry };
            _Waiting[key] = handle;
            handle.Finished += h => _Waiting.Remove(h.Name);
            Issue(handle, keys);
            return handle;
        }

        /// <summary>Asks the catalog for <paramref name="keys"/> on behalf of a handle that is not finished yet.</summary>
        public void Issue(AsyncOpHandle handle, IReadOnlyList<string> keys)
        {
            var request = _Request(_Catalog, keys);
            if (request.IsDone && request.Status == RequestStatus.Succeeded && _Take(request.Result) is { } asset)
            {
                Finish(handle, asset);
                return;
            }
            // Anything else, a request that is done at once but unusable included, is settled in a later
            // completion phase, so a retry never runs inside the call that issued it.
            _InFlight[request] = handle;
            request.Completed += _OnCompleted;
        }

        private void OnCompleted(CatalogRequest<TResult> request)
        {
            if (!_InFlight.Remove(request, out var handle))
                return;
            if (request.Status != RequestStatus.Failed && _Take(request.Result) is { } asset)
            {
                Finish(handle, asset);
                return;
            }
            if (++handle.Tries >= AsyncOpHandle.MaxTries)
            {
                _Catalog.Release(request);
                handle.Error = request.Error ?? "the asset is not of the kind asked for";
                handle.Failed = true;
                handle.IsFinished = true;
                return;
            }
            // The retry goes out before the failed request is given back.
            handle.Retry?.Invoke(handle);
            _Catalog.Release(request);
        }

        private void Finish(AsyncOpHandle handle, TAsset asset)
        {
            // Another manager may have cached this key meanwhile; the first asset stays.
            if (!_Cache.TryAdd(handle.Name, asset))
                asset = _Cache[handle.Name];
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
