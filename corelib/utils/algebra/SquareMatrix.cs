/*
 * Adds determinants to Matrix by recursion: Determinant takes one minor for each column of row 0
 * and calls itself on it until the size is 2 or less.
 */
namespace Brem.BremLib.Algebra;

public class SquareMatrix : Matrix
{
    public SquareMatrix(int dimension) : base(dimension, dimension)
    {
    }

    /// <summary>
    /// The array must have as many rows as columns, because Dimension reports only Rows.
    /// </summary>
    public SquareMatrix(float[,] values) : base(values)
    {
    }

    public SquareMatrix(int dimension, float[,] values) : base(values)
    {
        if (values.GetLength(0) != dimension || values.GetLength(1) != dimension)
            throw new ArgumentException($"values should be {dimension} x {dimension}", nameof(values));
    }

    public int Dimension => Rows;

    /// <summary>Expansion along row 0; the cost grows with the factorial of the dimension.</summary>
    public float Determinant()
    {
        int n = Dimension;
        if (n <= 0) return 0;
        if (n == 1) return this[0, 0];
        if (n == 2) return this[0, 0] * this[1, 1] - this[0, 1] * this[1, 0];
        float sum = 0;
        for (int j = 0; j < n; j++)
        {
            // Signs alternate starting with plus, so a 3 x 3 matrix adds the terms of columns 0
            // and 2 and subtracts that of column 1.
            float sign = j % 2 == 0 ? 1 : -1;
            sum += this[0, j] * sign * MinorMatrix(0, j).Determinant();
        }
        return sum;
    }

    public SquareMatrix MinorMatrix(int removedI, int removedJ)
    {
        int n = Dimension - 1;
        var minor = new SquareMatrix(n);
        for (int i = 0; i < n; i++)
        {
            // Indexes at or past the removed one shift by one: with removedJ 1, minor columns 0
            // and 1 read columns 0 and 2.
            for (int j = 0; j < n; j++)
                minor[i, j] = this[i < removedI ? i : i + 1, j < removedJ ? j : j + 1];
        }
        return minor;
    }
}
