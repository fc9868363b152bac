/*
 * Holds a float array and changes it in place, a whole row or column at a time, so that a solver
 * such as JordanGauss can reduce a system without building new matrices. The two sizes are taken
 * from the array whenever it is set, and they bound the loops of the row and column operations and
 * of the text output. The array may be shared with the caller; only the row, column and value
 * copies handed out are independent of it.
 */
using System.Text;

namespace Brem.BremLib.Algebra;

/// <summary>A dense float matrix, row index first, with the elementary row and column operations.</summary>
public class Matrix
{
    /// <summary>A cell address: x is the row, y the column.</summary>
    public struct IntPair
    {
        public int x;
        public int y;

        public IntPair(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public override string ToString() => x + " " + y;
    }

    /// <summary>
    /// Rows and Cols must match this array. A subclass that assigns it directly leaves them stale,
    /// since their setters are private; SetValues changes all three together.
    /// </summary>
    protected float[,] _Values;

    public Matrix(int rows, int cols)
    {
        _Values = new float[rows, cols];
        Rows = rows;
        Cols = cols;
    }

    /// <summary>
    /// Keeps the caller's array rather than a copy, so later operations write into it. Spline
    /// therefore clones its shared templates before wrapping them.
    /// </summary>
    public Matrix(float[,] values)
    {
        _Values = values;
        Rows = values.GetLength(0);
        Cols = values.GetLength(1);
    }

    public int Rows { get; private set; }

    public int Cols { get; private set; }

    /// <summary>
    /// Bounds are checked by the array itself, so an index outside it throws instead of reaching
    /// another row.
    /// </summary>
    public float this[int i, int j]
    {
        get => _Values[i, j];
        set => _Values[i, j] = value;
    }

    public float this[IntPair val]
    {
        get => _Values[val.x, val.y];
        set => _Values[val.x, val.y] = value;
    }

    /// <summary>
    /// Replaces the values. The sizes follow the new array: kept sizes of another shape would make every
    /// later row or column operation run over the wrong cells.
    /// </summary>
    public void SetValues(float[,] values)
    {
        _Values = values;
        Rows = values.GetLength(0);
        Cols = values.GetLength(1);
    }

    public float[] GetRow(int index)
    {
        var row = new float[Cols];
        for (int j = 0; j < Cols; j++) row[j] = _Values[index, j];
        return row;
    }

    public float[] GetCol(int index)
    {
        var col = new float[Rows];
        for (int i = 0; i < Rows; i++) col[i] = _Values[i, index];
        return col;
    }

    public float[,] MakeValuesCopy() => (float[,])_Values.Clone();

    /// <summary>
    /// Equal indices leave the matrix as it was, so a pivot already in place needs no special case.
    /// A linear system keeps its solution only if the right side is swapped as well.
    /// </summary>
    public void ChangeRows(int first, int second)
    {
        for (int j = 0; j < Cols; j++)
            (_Values[first, j], _Values[second, j]) = (_Values[second, j], _Values[first, j]);
    }

    public void MulRow(int rowIndex, float mul)
    {
        for (int j = 0; j < Cols; j++) _Values[rowIndex, j] *= mul;
    }

    /// <summary>
    /// A zero divisor does not throw: nonzero cells become infinite and zero cells become NaN.
    /// </summary>
    public void DivRow(int rowIndex, float div)
    {
        for (int j = 0; j < Cols; j++) _Values[rowIndex, j] /= div;
    }

    public void SubRow(int first, int second)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] -= _Values[second, j];
    }

    /// <summary>
    /// Subtracts mul times row second from row first, leaving second unchanged when the two differ.
    /// With first (4, 6), second (2, 1) and mul 2, first becomes (0, 4). The multiplier is passed
    /// by value, so it stays fixed even when it was read from a cell this loop overwrites.
    /// </summary>
    public void SubMultipliedRow(int first, int second, float mul)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] -= _Values[second, j] * mul;
    }

    /// <summary>
    /// Each cell of second is divided before the subtraction: first (5, 7), second (4, 8) and div 4
    /// give (4, 5).
    /// </summary>
    public void SubDividedRow(int first, int second, float div)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] -= _Values[second, j] / div;
    }

    public void AddRow(int first, int second)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] += _Values[second, j];
    }

    public void AddMultipliedRow(int first, int second, float mul)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] += _Values[second, j] * mul;
    }

    public void AddDividedRow(int first, int second, float div)
    {
        for (int j = 0; j < Cols; j++) _Values[first, j] += _Values[second, j] / div;
    }

    public void ChangeCols(int first, int second)
    {
        for (int i = 0; i < Rows; i++)
            (_Values[i, first], _Values[i, second]) = (_Values[i, second], _Values[i, first]);
    }

    public void MulCol(int colIndex, float mul)
    {
        for (int i = 0; i < Rows; i++) _Values[i, colIndex] *= mul;
    }

    public void DivCol(int colIndex, float div)
    {
        for (int i = 0; i < Rows; i++) _Values[i, colIndex] /= div;
    }

    public void SubCol(int first, int second)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] -= _Values[i, second];
    }

    /// <summary>
    /// Column form of SubMultipliedRow. In a linear system it mixes the unknowns rather than the
    /// equations, so it does not keep the solution as a row step does.
    /// </summary>
    public void SubMultipliedCol(int first, int second, float mul)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] -= _Values[i, second] * mul;
    }

    public void SubDividedCol(int first, int second, float div)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] -= _Values[i, second] / div;
    }

    public void AddCol(int first, int second)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] += _Values[i, second];
    }

    public void AddMultipliedCol(int first, int second, float mul)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] += _Values[i, second] * mul;
    }

    public void AddDividedCol(int first, int second, float div)
    {
        for (int i = 0; i < Rows; i++) _Values[i, first] += _Values[i, second] / div;
    }

    /// <summary>Values separated by one blank; each row ends with an empty line.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < Rows; i++)
        {
            for (int j = 0; j < Cols; j++)
            {
                text.Append(_Values[i, j]);
                // The last column's test writes the row ending, so a matrix without columns gives
                // an empty text whatever its row count.
                text.Append(j == Cols - 1 ? "\n\n" : " ");
            }
        }
        return text.ToString();
    }
}
