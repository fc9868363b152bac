namespace Platform.SceneGraph;

/// <summary>
/// While a template is copied: which copied object or component stands for which original. References to
/// parts inside the copied tree map to the copies; anything outside it maps to itself (shared).
/// </summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> _Map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _Map[original] = copy;

    public T Remap<T>(T value) where T : class? =>
        value != null && _Map.TryGetValue(value, out var copy) ? (T)copy : value;

    /// <summary>A reference value (object, component or placement) remapped; other values unchanged.</summary>
    public object? RemapAny(object? value) => value != null && _Map.TryGetValue(value, out var copy) ? copy : value;
}
