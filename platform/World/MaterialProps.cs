/*
 * Keeps each parameter as a four-component vector under a case-sensitive name, so a float and a
 * vector set under one name overwrite each other.
 */
namespace Platform.World;

/// <summary>Named float and vector values a visual's drawing may read (a material's parameters).</summary>
public sealed class MaterialProps
{
    private readonly Dictionary<string, System.Numerics.Vector4> m_Values = new(StringComparer.Ordinal);

    public void SetVector(string name, System.Numerics.Vector4 value) => m_Values[name] = value;
    public void SetFloat(string name, float value) => m_Values[name] = new System.Numerics.Vector4(value, 0f, 0f, 0f);

    /// <summary>
    /// A name that was never set reads as zero, not an error; Has tells the two apart.
    /// </summary>
    public System.Numerics.Vector4 GetVector(string name) => m_Values.GetValueOrDefault(name);
    public float GetFloat(string name) => m_Values.GetValueOrDefault(name).X;
    public bool Has(string name) => m_Values.ContainsKey(name);

    internal void CopyFrom(MaterialProps other)
    {
        m_Values.Clear();
        foreach (var kv in other.m_Values)
            m_Values[kv.Key] = kv.Value;
    }
}
