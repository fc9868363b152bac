namespace Brem.BremLib.Algebra;

public static class MatrixExtension
{
    public const float TOLERANCE = 1e-6f;

    /// <summary>
    /// The pivot of a column: the largest value (not the largest magnitude) from startElementIndex down;
    /// when that is near zero, the smallest value instead. Returns the first row holding it.
    /// </summary>
    public static Matrix.IntPair GetMaxAbsElementInCol(Matrix matrix, int colIndex, int startElementIndex)
    {
        float max = float.MinValue;
        float min = float.MaxValue;
        for (int i = startElementIndex; i < matrix.Rows; i++)
        {
            max = Math.Max(max, matrix[i, colIndex]);
            min = Math.Min(min, matrix[i, colIndex]);
        }
        float wanted = Math.Abs(max) < TOLERANCE ? min : max;
        for (int i = startElementIndex; i < matrix.Rows; i++)
        {
            if (matrix[i, colIndex] == wanted) return new Matrix.IntPair(i, colIndex);
        }
        return new Matrix.IntPair(startElementIndex, colIndex);
    }

    public static Matrix.IntPair GetMaxElementInRow(Matrix matrix, int rowIndex, int startElementIndex)
    {
        int best = startElementIndex;
        for (int j = startElementIndex + 1; j < matrix.Cols; j++)
        {
            if (matrix[rowIndex, j] > matrix[rowIndex, best]) best = j;
        }
        return new Matrix.IntPair(rowIndex, best);
    }
}
