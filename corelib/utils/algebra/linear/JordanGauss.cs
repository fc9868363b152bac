namespace Brem.BremLib.Algebra.LinearEquation;

public static class JordanGauss
{
    /// <summary>
    /// Solves squareMatrix · s = coefficients in place: the matrix ends as the identity and coefficients
    /// holds s, whose text is then written to output (standard output when none is given). A zero pivot
    /// is not detected; it gives infinities or values that are not numbers.
    /// </summary>
    public static void Solve(SquareMatrix squareMatrix, Vector coefficients, TextWriter? output = null)
    {
        int n = squareMatrix.Dimension;
        for (int k = 0; k < n; k++)
        {
            int p = MatrixExtension.GetMaxAbsElementInCol(squareMatrix, k, k).x;
            squareMatrix.ChangeRows(k, p);
            coefficients.ChangeElements(k, p);
            float pivot = squareMatrix[k, k];
            squareMatrix.DivRow(k, pivot);
            coefficients[k] /= pivot;
            for (int r = k + 1; r < n; r++)
                Eliminate(squareMatrix, coefficients, r, k);
        }
        for (int k = n - 1; k >= 1; k--)
        {
            for (int r = k - 1; r >= 0; r--)
                Eliminate(squareMatrix, coefficients, r, k);
        }
        (output ?? Console.Out).Write(coefficients.ToString());
    }

    private static void Eliminate(SquareMatrix matrix, Vector coefficients, int row, int pivotRow)
    {
        // The multiplier must be read before the row changes, and serves the right side too.
        float mul = matrix[row, pivotRow];
        matrix.SubMultipliedRow(row, pivotRow, mul);
        coefficients[row] -= coefficients[pivotRow] * mul;
    }
}
