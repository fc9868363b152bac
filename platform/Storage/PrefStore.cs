using System.Diagnostics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Host;

namespace Platform.Storage;

/// <summary>
/// Typed preferences (int, float, string). A key holds one type: reading it as another type gives
/// the caller's default, and setting it under a new type drops the old value. Changes are written
/// by <see cref="Flush"/>, which the host calls at the end of every frame and at quit; a frame that
/// changed nothing writes nothing. A stored file that cannot be read is set aside as <c>.bad</c>,
/// logged once, and the store starts from the defaults. A failed write is tried again after a pause that
/// grows from <see cref="FirstRetrySeconds"/> to <see cref="LastRetrySeconds"/>, not at every frame.
/// A read-only file, a file another copy of the game owns, or a folder or device where the file belongs,
/// is never replaced: changes then stay in memory, and one line says why. A large store is written at
/// most once every <see cref="LargeWriteSeconds"/>, so a setting dragged across many frames does not
/// rewrite it at every one.
/// </summary>
public sealed class PrefStore : IDisposable
{
    private const int FormatVersion = 1;
    public const double FirstRetrySeconds = 2;
    public const double LastRetrySeconds = 60;

    /// <summary>Stored text longer than this is written at most every <see cref="LargeWriteSeconds"/>.</summary>
    public const int LargeChars = 64 * 1024;
    public const double LargeWriteSeconds = 1;

    private readonly IPrefMedium _Medium;
    private readonly Log _Log;
    private readonly Dictionary<string, int> _Ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _Floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _Strings = new(StringComparer.Ordinal);
    private readonly Func<double> _Seconds;
    private bool _WriteFailureLogged;
    private double _RetryDelay;
    private double _RetryAt;
    private double _NextLargeWriteAt;

    // Set when unreadable stored data could not be moved aside: writing then would destroy it.
    private bool _WritesBlocked;

    /// <param name="seconds">A steady clock for the pause after a failed write; by default the process's own.</param>
    public PrefStore(IPrefMedium medium, Log log, Func<double>? seconds = null)
    {
        _Medium = medium;
        _Log = log;
        _Seconds = seconds ?? (() => Stopwatch.GetElapsedTime(0).TotalSeconds);
        Load();
    }

    /// <summary>An in-memory store for tests.</summary>
    public static PrefStore InMemory(Log log, string? text = null) => new(new MemoryPrefMedium(text), log);

    /// <summary>True when something changed since the last successful write.</summary>
    public bool HasChanges { get; private set; }

    /// <summary>True when the stored text could not be read at start (and was set aside).</summary>
    public bool StartedFromBadFile { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _Ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _Ints.ContainsKey(key) || _Floats.ContainsKey(key) || _Strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_Ints.TryGetValue(key, out var old) && old == value)
            return;
        _Floats.Remove(key);
        _Strings.Remove(key);
        _Ints[key] = value;
        HasChanges = true;
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Preference \"{key}\" must be a finite number.");
        if (_Floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _Ints.Remove(key);
        _Strings.Remove(key);
        _Floats[key] = value;
        HasChanges = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_Strings.TryGetValue(key, out var old) && old == value)
            return;
        _Ints.Remove(key);
        _Floats.Remove(key);
        _Strings[key] = value;
        HasChanges = true;
    }

    public void DeleteKey(string key)
    {
        if (_Ints.Remove(key) | _Floats.Remove(key) | _Strings.Remove(key))
            HasChanges = true;
    }

    /// <summary>True while nothing is written at all (a read-only file, or no file where it belongs).</summary>
    public bool WritesBlocked => _WritesBlocked;

    /// <summary>
    /// Writes the whole store when something changed. A failed write is logged once (until a write
    /// succeeds again) and tried again after a pause; the values stay in memory meanwhile.
    /// <paramref name="evenWhilePausing"/> tries at once, for the last chance at quit.
    /// </summary>
    public bool Flush(bool evenWhilePausing = false)
    {
        if (!HasChanges)
            return true;
        if (_WritesBlocked)
            return false;
        double now = _Seconds();
        if (!evenWhilePausing && ((_RetryDelay > 0 && now < _RetryAt) || now < _NextLargeWriteAt))
            return false;
        try
        {
            var text = Serialize();
            _Medium.Write(text);
            _NextLargeWriteAt = text.Length > LargeChars ? now + LargeWriteSeconds : 0;
            HasChanges = false;
            _WriteFailureLogged = false;
            _RetryDelay = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _RetryDelay = _RetryDelay == 0 ? FirstRetrySeconds : Math.Min(_RetryDelay * 2, LastRetrySeconds);
            _RetryAt = now + _RetryDelay;
            if (!_WriteFailureLogged)
            {
                _WriteFailureLogged = true;
                _Log.Error($"Preferences could not be written to {_Medium.Name} ({IoReason.Of(e)}); " +
                    $"the changes are kept in memory and the write is tried again every {FirstRetrySeconds:0} to {LastRetrySeconds:0} seconds.");
            }
            return false;
        }
    }

    /// <summary>
    /// The stored form, <c>{"v":1,"ints":{},"floats":{},"strings":{}}</c>, compact and with letters as
    /// they are, so the written file is no larger than the text it holds needs and a start reads back
    /// whatever was written.
    /// </summary>
    public string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("v", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var (k, v) in _Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
                w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in _Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
                w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private void Load()
    {
        if (_Medium.Unusable is { } why)
        {
            _WritesBlocked = true;
            StartedFromBadFile = true;
            _Log.Error($"Preferences: {_Medium.Name} {why}; starting from defaults, and changes are kept in memory only.");
            return;
        }
        if (_Medium.Claim() is { } taken)
        {
            _WritesBlocked = true;
            _Log.Warn($"Preferences: {_Medium.Name} {taken}; its settings are used and changes are kept in memory only.");
        }
        else if (_Medium.ReadOnly)
        {
            _WritesBlocked = true;
            _Log.Warn($"Preferences: {_Medium.Name} is read-only; its settings are used and changes are kept in memory only.");
        }
        string? text;
        try
        {
            text = _Medium.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartedFromBadFile = true;
            _Log.Error($"Preferences could not be read from {_Medium.Name} ({IoReason.Of(e)}); starting from defaults.{SetAside(null)}");
            return;
        }
        if (text == null)
            return;
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            _Ints.Clear();
            _Floats.Clear();
            _Strings.Clear();
            StartedFromBadFile = true;
            _Log.Error($"Preferences in {_Medium.Name} are unreadable ({IoReason.Of(e)}); starting from defaults.{SetAside(text)}");
        }
    }

    /// <summary>Lets another copy of the game own the stored data; the host does it at quit, after the last write.</summary>
    public void Dispose()
    {
        _WritesBlocked = true;
        (_Medium as IDisposable)?.Dispose();
    }

    /// <summary>Keeps the stored data out of the way of the next write; says how that went, for the log line.</summary>
    private string SetAside(string? text)
    {
        if (_WritesBlocked)
            return " The file is left as it is.";
        try
        {
            return $" The stored file was kept as {_Medium.SetAsideBad(text)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _WritesBlocked = true;
            return $" It could not be set aside ({IoReason.Of(e)}), so changes are kept in memory only.";
        }
    }

    private void Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("v", out var v) || !v.TryGetInt32(out var version) || version != FormatVersion)
            throw new InvalidDataException("unknown format version");
        foreach (var (k, e) in Section(root, "ints"))
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i))
                throw new InvalidDataException($"int \"{k}\" is not an integer");
            _Ints[k] = i;
        }
        foreach (var (k, e) in Section(root, "floats"))
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var f) || !float.IsFinite(f))
                throw new InvalidDataException($"float \"{k}\" is not a number");
            _Floats[k] = f;
        }
        foreach (var (k, e) in Section(root, "strings"))
        {
            if (e.ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"string \"{k}\" is not a string");
            _Strings[k] = e.GetString()!;
        }
    }

    private static IEnumerable<(string, JsonElement)> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var s))
            yield break;
        if (s.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"{name}\" is not an object");
        foreach (var p in s.EnumerateObject())
            yield return (p.Name, p.Value);
    }
}
