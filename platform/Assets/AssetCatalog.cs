using Platform.Host;

namespace Platform.Assets;

/// <summary>
/// The asset catalog: assets found by address or label. Requests complete in <see cref="DeliverCompletions"/>, which the
/// host runs once per frame; a request made during that phase completes no earlier than the next
/// one, so a caller that retries on failure costs one request per frame instead of recursing.
/// A failure never completes inside the call. Each entry's asset is loaded once and then shared.
/// </summary>
public sealed class AssetCatalog
{
    private readonly CatalogIndex _Index;
    private readonly AssetFiles? _Files;
    private readonly Log _Log;
    private readonly object?[] _Loaded;
    private readonly string?[] _Broken;
    private readonly List<(long Due, ICatalogDelivery Request)> _Pending = new();
    private readonly List<ICatalogDelivery> _Late = new();
    private readonly HashSet<string> _LoggedFailures = new(StringComparer.Ordinal);
    private long _Phase;

    public AssetCatalog(CatalogIndex index, AssetFiles? files, Log log)
    {
        _Index = index;
        _Files = files;
        _Log = log;
        _Loaded = new object?[index.Entries.Count];
        _Broken = new string?[index.Entries.Count];
    }

    /// <summary>A catalog with no entries: every load fails on a later frame.</summary>
    public static AssetCatalog Empty(Log log) => new(new CatalogIndex([]), null, log);

    /// <summary>
    /// Reads <c>catalog.json</c> under the assets folder and checks it whole: every file exists and
    /// every atlas and sprite parses. A broken package stops here with the entry named.
    /// </summary>
    public static AssetCatalog Open(string assetsRoot, Log log)
    {
        var catalog = new AssetCatalog(ReadIndex(assetsRoot), new AssetFiles(assetsRoot), log);
        catalog.Validate(null);
        return catalog;
    }

    /// <summary>
    /// The start check's form of <see cref="Open"/>: every entry's files are read whole (images decoded,
    /// clip headers read, JSON texts parsed), and a broken entry is added to <paramref name="problems"/>
    /// and kept out (its loads fail) instead of stopping the start. Only an unreadable catalog throws.
    /// </summary>
    public static AssetCatalog OpenChecked(string assetsRoot, Log log, CheckedImages images, List<PackageProblem> problems)
    {
        var catalog = new AssetCatalog(ReadIndex(assetsRoot), new AssetFiles(assetsRoot, images), log);
        catalog.Validate(problems);
        return catalog;
    }

    private static CatalogIndex ReadIndex(string assetsRoot)
    {
        var path = Path.Combine(assetsRoot, CatalogIndex.FileName);
        try
        {
            return CatalogIndex.Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetCatalogException($"Cannot read the asset catalog {path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The asset the check at open already read for the first entry with that address (atlases, sprites
    /// and clips always; texts with <see cref="OpenChecked"/>), or null when there is none or it is broken.
    /// </summary>
    public T? CheckedAsset<T>(string address) where T : class
    {
        int i = _Index.FindAddress(address);
        return i >= 0 ? _Loaded[i] as T : null;
    }

    /// <summary>True when an entry with that address was found broken at start, so its loads fail.</summary>
    public bool IsBroken(string address)
    {
        for (int i = 0; i < _Broken.Length; i++)
        {
            if (_Broken[i] != null && string.Equals(_Index.Entries[i].Address, address, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public CatalogTiming Timing { get; } = new();
    public IReadOnlyList<CatalogEntry> Entries => _Index.Entries;

    /// <summary>Requests still waiting for a completion phase.</summary>
    public int PendingCount => _Pending.Count;

    public CatalogRequest<T> LoadOne<T>(AssetRef reference) where T : class => LoadOne<T>(reference.Address);

    /// <summary>The first entry with that address; it fails (later) when there is none or it holds another kind.</summary>
    public CatalogRequest<T> LoadOne<T>(string address) where T : class
    {
        var kind = KindOf<T>();
        int i = _Index.FindAddress(address);
        var matched = i >= 0 ? new[] { _Index.Entries[i] } : [];
        string? error = null;
        if (i < 0)
            error = $"no entry has the address \"{address}\"";
        else if (kind != AssetKind.Any && _Index.Entries[i].Kind != kind)
            error = $"entry \"{address}\" is a {_Index.Entries[i].Kind}, not a {kind}";
        var request = new CatalogRequest<T>(this, $"{kind} \"{address}\"", () => (T)Load(i));
        Issue(request, [address], matched, kind, error);
        return request;
    }

    /// <summary>Every entry of T's kind matching all keys, in catalog order; no match is a failure.</summary>
    public CatalogRequest<IReadOnlyList<T>> LoadList<T>(IReadOnlyList<string> keys) where T : class
    {
        var kind = KindOf<T>();
        var keyCopy = keys.ToArray();
        var found = _Index.Match(keyCopy, kind);
        var matched = found.Select(i => _Index.Entries[i]).ToArray();
        string? error = found.Count == 0 ? $"no {kind} entry matches all of [{string.Join(", ", keyCopy)}]" : null;
        var request = new CatalogRequest<IReadOnlyList<T>>(this, $"{kind} list [{string.Join(", ", keyCopy)}]", () =>
        {
            var list = new List<T>(found.Count);
            foreach (var i in found)
                list.Add((T)Load(i));
            return list;
        });
        Issue(request, keyCopy, matched, kind, error);
        return request;
    }

    /// <summary>Gives a request back: its result is dropped and a pending completion never comes.</summary>
    public void Release<T>(CatalogRequest<T> request) where T : class
    {
        request.Release();
        for (int i = _Pending.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_Pending[i].Request, request))
                _Pending.RemoveAt(i);
        }
        _Late.Remove(request);
    }

    /// <summary>
    /// The completion phase: late handlers and requests that are due, in the order they were
    /// made. Anything requested from inside a handler waits for a later phase.
    /// </summary>
    public void DeliverCompletions(Action<Action>? invoke = null)
    {
        _Phase++;
        if (_Pending.Count == 0 && _Late.Count == 0)
            return;
        var late = _Late.ToArray();
        _Late.Clear();
        var due = new List<ICatalogDelivery>();
        for (int i = 0; i < _Pending.Count; i++)
        {
            if (_Pending[i].Due <= _Phase)
            {
                due.Add(_Pending[i].Request);
                _Pending.RemoveAt(i);
                i--;
            }
        }
        foreach (var r in late)
            r.DeliverLate(invoke);
        foreach (var r in due)
            r.Deliver(invoke);
    }

    internal void ScheduleLate(ICatalogDelivery request)
    {
        if (!_Late.Contains(request))
            _Late.Add(request);
    }

    internal void ReportFailure<T>(CatalogRequest<T> request, string error) where T : class
    {
        if (_LoggedFailures.Add(request.Description))
            _Log.Warn($"Asset catalog: {request.Description} failed: {error}.");
    }

    private void Issue<T>(CatalogRequest<T> request, IReadOnlyList<string> keys, IReadOnlyList<CatalogEntry> matched,
        AssetKind kind, string? error) where T : class
    {
        var rule = Timing.RuleFor(keys, matched, kind);
        var (fail, frames) = rule.Decide();
        if (error != null)
            request.MarkFailing(error);
        else if (fail)
            request.MarkFailing("failure scripted by the timing policy");
        else if (frames == 0 && request.TryResolveNow())
        {
            request.CompleteAtOnce();
            return;
        }
        bool failing = error != null || fail || frames == 0;
        _Pending.Add((_Phase + (failing ? 1 : frames), request));
    }

    private object Load(int index)
    {
        if (index < 0)
            throw new AssetCatalogException("no such entry");
        if (_Loaded[index] is { } cached)
            return cached;
        if (_Broken[index] is { } broken)
            throw new AssetCatalogException(broken);
        var e = _Index.Entries[index];
        if (_Files == null)
            throw new AssetCatalogException($"entry \"{e.Address}\" has no assets folder to load from");
        object asset = e.Kind switch
        {
            AssetKind.Atlas => _Files.ReadAtlas(e.File, e.Address),
            AssetKind.Sprite => _Files.ReadSprite(e.File, e.Address),
            AssetKind.Text => _Files.ReadText(e.File, e.Address),
            AssetKind.Clip => _Files.ReadClip(e.File, e.Address, e.Length),
            _ => throw new AssetCatalogException($"entry \"{e.Address}\" has no loadable kind"),
        };
        _Loaded[index] = asset;
        return asset;
    }

    /// <param name="problems">Null: the first broken entry throws. Otherwise each broken entry is added and kept out.</param>
    private void Validate(List<PackageProblem>? problems)
    {
        bool whole = problems != null;
        for (int i = 0; i < _Index.Entries.Count; i++)
        {
            var e = _Index.Entries[i];
            try
            {
                if (!_Files!.Exists(e.File))
                    throw new FileNotFoundException($"file {e.File} does not exist");
                // Atlases, sprites and clip lengths are read now, so a broken one is caught at start.
                if (e.Kind is AssetKind.Atlas or AssetKind.Sprite or AssetKind.Clip)
                    Load(i);
                if (!whole)
                    continue;
                if (e.Kind == AssetKind.Clip)
                    _Files.ReadClip(e.File, e.Address, null, checkHeader: true);
                else if (e.Kind == AssetKind.Text)
                {
                    var text = (TextBlob)Load(i);
                    AssetFiles.CheckJson(text, e.File);
                    if (text.HasUndecodableBytes)
                        problems!.Add(new PackageProblem(e.File, $"{e.File} holds bytes that are not UTF-8; they show as replacement marks", e, StillUsable: true));
                }
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
            {
                var message = $"Asset catalog entry {i} (\"{e.Address}\", {e.Kind}) is broken: {ex.Message}";
                if (problems == null)
                    throw new AssetCatalogException(message, ex);
                _Loaded[i] = null;
                _Broken[i] = message;
                problems.Add(new PackageProblem(e.File, message, e));
            }
        }
    }

    private static AssetKind KindOf<T>()
    {
        var t = typeof(T);
        if (t == typeof(Atlas)) return AssetKind.Atlas;
        if (t == typeof(Sprite)) return AssetKind.Sprite;
        if (t == typeof(TextBlob)) return AssetKind.Text;
        if (t == typeof(SoundClip)) return AssetKind.Clip;
        if (t == typeof(object)) return AssetKind.Any;
        throw new NotSupportedException($"The asset catalog holds atlases, sprites, texts and clips, not {t.Name}.");
    }
}
