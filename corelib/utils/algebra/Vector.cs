/*
 * Carries the right side of a linear system, which JordanGauss.Solve overwrites with the solution.
 */
using System.Text;

namespace Brem.BremLib.Algebra;

/// <summary>A float column of the linear algebra; unrelated to the geometry vectors.</summary>
public class Vector
{
    private readonly float[] m_Values;

    /// <summary>
    /// Keeps the given array, so its owner sees the changes made through the vector.
    /// </summary>
    public Vector(float[] values)
    {
        m_Values = values;
    }

    public Vector(int size)
    {
        m_Values = new float[size];
    }

    public int Dimension => m_Values.Length;

    public float this[int index]
    {
        get => m_Values[index];
        set => m_Values[index] = value;
    }

    /// <summary>
    /// Solve calls this with the same indexes as ChangeRows, so that each right-side value stays
    /// with its equation.
    /// </summary>
    public void ChangeElements(int firstIndex, int secondIndex) =>
        (m_Values[firstIndex], m_Values[secondIndex]) = (m_Values[secondIndex], m_Values[firstIndex]);

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < m_Values.Length; i++)
        {
            text.Append(m_Values[i]);
            text.Append(i == m_Values.Length - 1 ? "\n\n" : " ");
        }
        return text.ToString();
    }
}
