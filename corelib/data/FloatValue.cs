/*
 * Holds one float and tells subscribers when it changes. Add and Sub go through the Amount setter,
 * which stores first and raises the event second. The operators read the amounts directly, so they
 * raise nothing on their operands.
 */
namespace Brem.BremLib;

/// <summary>
/// An observable float amount. It reports each change with delta = old - new; the arithmetic operators
/// make new values and leave their operands alone.
/// </summary>
[Serializable]
public class FloatValue
{
    public delegate void DeltaAction(FloatValue floatValue, float delta);

    private float m_Amount;

    public FloatValue(float amount)
    {
        m_Amount = amount;
    }

    public event DeltaAction? ValueChanged;

    public float Amount
    {
        get => m_Amount;
        private set
        {
            // An unchanged amount stays silent; NaN never equals itself, so storing NaN over NaN
            // still reports.
            if (value == m_Amount)
                return;
            float old = m_Amount;
            m_Amount = value;
            // Raised after the store, so a handler reading Amount sees the new value; going from 5
            // to 3 reports a delta of 2.
            ValueChanged?.Invoke(this, old - value);
        }
    }

    public bool IsZero => m_Amount == 0f;

    public FloatValue Add(float value)
    {
        Amount = m_Amount + value;
        return this;
    }

    public FloatValue Sub(float value)
    {
        Amount = m_Amount - value;
        return this;
    }

    public static FloatValue operator +(FloatValue a, FloatValue b) => new(a.m_Amount + b.m_Amount);
    public static FloatValue operator -(FloatValue a, FloatValue b) => new(a.m_Amount - b.m_Amount);
    public static FloatValue operator +(FloatValue a, float b) => new(a.m_Amount + b);
    public static FloatValue operator -(FloatValue a, float b) => new(a.m_Amount - b);
    /// <summary>
    /// With a plain float on the left the result is a plain float, not an observable value.
    /// </summary>
    public static float operator +(float a, FloatValue b) => a + b.m_Amount;
    public static float operator -(float a, FloatValue b) => a - b.m_Amount;

    public static implicit operator float(FloatValue value) => value.m_Amount;
}
