/*
 * Wraps one float array as the right side of a linear system, which JordanGauss.Solve overwrites
 * with the solution.
 */
using System.Text;

namespace Brem.BremLib.Algebra;

/// <summary>A float column of the linear algebra; unrelated to the geometry vectors.</summary>
public class Vector
{
    private readonly float[] _Values;

    /// <summary>
    /// Keeps the given array without copying, so solving also changes the caller's array.
    /// </summary>
    public Vector(float[] values)
    {
        _Values = values;
    }

    public Vector(int size)
    {
        _Values = new float[size];
    }

    public int Dimension => _Values.Length;

    public float this[int index]
    {
        get => _Values[index];
        set => _Values[index] = value;
    }

    /// <summary>
    /// Must accompany each row swap of the matrix, so that every equation keeps its right side.
    /// </summary>
    public void ChangeElements(int firstIndex, int secondIndex) =>
        (_Values[firstIndex], _Values[secondIndex]) = (_Values[secondIndex], _Values[firstIndex]);

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < _Values.Length; i++)
        {
            text.Append(_Values[i]);
            text.Append(i == _Values.Length - 1 ? "\n\n" : " ");
        }
        return text.ToString();
    }
}
