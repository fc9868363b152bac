namespace Brem.BremLib;

/// <summary>
/// An observable integer amount. It reports each change with delta = new - old. Note: <c>+</c> and
/// <c>-</c> with the amount on the left change that left operand in place and return it.
/// </summary>
[Serializable]
public class IntValue
{
    public delegate void DeltaAction(IntValue floatValue, int delta);

    private int m_Amount;

    public IntValue(int amount)
    {
        m_Amount = amount;
    }

    public event DeltaAction? ValueChanged;

    public int Amount
    {
        get => m_Amount;
        private set
        {
            if (value == m_Amount)
                return;
            int old = m_Amount;
            m_Amount = value;
            ValueChanged?.Invoke(this, value - old);
        }
    }

    public bool IsZero => m_Amount == 0;

    public IntValue Add(IntValue balanceValue) => Add(balanceValue.m_Amount);

    public IntValue Sub(IntValue balanceValue) => Add(-balanceValue.m_Amount);

    private IntValue Add(int delta)
    {
        if (delta == 0)
            return this;
        m_Amount += delta;
        ValueChanged?.Invoke(this, delta);
        return this;
    }

    public static IntValue operator +(IntValue a, IntValue b) => a.Add(b.m_Amount);
    public static IntValue operator -(IntValue a, IntValue b) => a.Add(-b.m_Amount);
    public static IntValue operator +(IntValue a, int b) => a.Add(b);
    public static IntValue operator -(IntValue a, int b) => a.Add(-b);
    public static int operator +(int a, IntValue b) => a + b.m_Amount;
    public static int operator -(int a, IntValue b) => a - b.m_Amount;

    public static implicit operator int(IntValue value) => value.m_Amount;
}
