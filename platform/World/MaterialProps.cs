/*
 * Holds a material's parameters in one table of vectors keyed by exact, case-sensitive name. A
 * float is stored as the X of a vector, so a float and a vector under one name overwrite each
 * other, and a name not set reads as zero.
 */
namespace Platform.World;

/// <summary>Named float and vector values a visual's drawing may read (a material's parameters).</summary>
public sealed class MaterialProps
{
    private readonly Dictionary<string, System.Numerics.Vector4> _Values = new(StringComparer.Ordinal);

    public void SetVector(string name, System.Numerics.Vector4 value) => _Values[name] = value;
    public void SetFloat(string name, float value) => _Values[name] = new System.Numerics.Vector4(value, 0f, 0f, 0f);

    public System.Numerics.Vector4 GetVector(string name) => _Values.GetValueOrDefault(name);
    public float GetFloat(string name) => _Values.GetValueOrDefault(name).X;
    public bool Has(string name) => _Values.ContainsKey(name);

    /// <summary>
    /// Clearing first drops names that the other set lacks, so the result equals it and is not a
    /// merge.
    /// </summary>
    internal void CopyFrom(MaterialProps other)
    {
        _Values.Clear();
        foreach (var kv in other._Values)
            _Values[kv.Key] = kv.Value;
    }
}
