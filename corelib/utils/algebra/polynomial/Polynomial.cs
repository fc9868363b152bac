/*
 * Stores Degree + 1 coefficients and evaluates them as a sum of powers. Copies of the struct share
 * one coefficient array, so a write through one shows in the others.
 */
namespace Brem.BremLib.Algebra.Polynomial;

/// <summary>A polynomial of fixed degree, coefficients highest power first.</summary>
public struct Polynomial
{
    private readonly float[] _Coefficients;

    public Polynomial(int degree)
    {
        Degree = degree;
        _Coefficients = new float[degree + 1];
    }

    public int Degree { get; }

    public float this[int index]
    {
        get => _Coefficients[index];
        set => _Coefficients[index] = value;
    }

    /// <summary>
    /// Coefficients 2, 3, 1 at 2 give 2·4 + 3·2 + 1 = 15.
    /// </summary>
    public float GetVal(float val)
    {
        float sum = 0;
        for (int i = 0; i <= Degree; i++)
        {
            float power = 1;
            for (int p = 0; p < Degree - i; p++) power *= val;
            sum += _Coefficients[i] * power;
        }
        return sum;
    }
}
