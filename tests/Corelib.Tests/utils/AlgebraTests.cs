/*
 * Checks the matrix, polynomial, equation solver and spline code against small cases that can be
 * worked out by hand. The solver tests build on the matrix operations and the pivot search tested
 * before them, and the spline test at the end prints the equations and compares the cubic pieces
 * that come out. Results of float arithmetic are compared to three or four decimals, while simple
 * cases are compared exactly.
 */
using System.Globalization;
using Brem.BremLib;
using Brem.BremLib.Algebra;
using Brem.BremLib.Algebra.LinearEquation;
using CubicPiece = Brem.BremLib.Algebra.Polynomial.Polynomial;

namespace Corelib.Tests.Utils;

public class AlgebraTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before each one. The text tests
    /// expect "1.5" with a point, which a culture with a decimal comma would break.
    /// </summary>
    public AlgebraTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// The 3x3 case with 2, 0, 1 on top expands to 2*(3*2 - 2*1) - 0 + 1*(1*1 - 3*1) = 8 - 2 = 6.
    /// The 4x4 case is triangular, so its result is the product of the diagonal, 1*1*2*3 = 6. An
    /// empty matrix gives 0.
    /// </summary>
    public static TheoryData<float[,], float> Determinants => new()
    {
        { new float[,] { { 1, 2 }, { 3, 4 } }, -2 },
        { new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } }, 1 },
        { new float[,] { { 5 } }, 5 },
        { new float[,] { { 2, 0, 1 }, { 1, 3, 2 }, { 1, 1, 2 } }, 6 },
        { new float[,] { { 1, 2, 3, 4 }, { 0, 1, 2, 3 }, { 0, 0, 2, 1 }, { 0, 0, 0, 3 } }, 6 },
        { new float[0, 0], 0 },
    };

    [Theory]
    [MemberData(nameof(Determinants))]
    public void Determinant_ExpandsAlongTheFirstRow(float[,] values, float expected)
    {
        Assert.Equal(expected, new SquareMatrix(values).Determinant(), 4);
    }

    [Fact]
    public void Minor_DropsTheRowAndColumn()
    {
        var m = new SquareMatrix(new float[,] { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9 } });
        // The row comes first, then the column: without row 1 and column 0, the columns 1 and 2 of
        // rows 0 and 2 remain.
        SquareMatrix minor = m.MinorMatrix(1, 0);
        Assert.Equal(new float[,] { { 2, 3 }, { 8, 9 } }, minor.MakeValuesCopy());
    }

    [Fact]
    public void RowAndColumnOperations_ChangeOnlyTheFirstNamedLine()
    {
        var m = new Matrix(new float[,] { { 1, 2 }, { 3, 4 } });
        // The steps build on each other, so their order matters. Row 1 minus 3 times row 0 is
        // (3-3, 4-6) = (0, -2). Column 0 plus half of column 1 is then (1+1, 0-1) = (2, -1). After
        // the row swap, column 1 is (-2, 2), and multiplying it by -1 gives (2, -2).
        m.SubMultipliedRow(1, 0, 3);
        Assert.Equal(new float[] { 0, -2 }, m.GetRow(1));
        m.AddDividedCol(0, 1, 2);
        Assert.Equal(new float[] { 2, -1 }, m.GetCol(0));
        m.ChangeRows(0, 1);
        Assert.Equal(new float[] { -1, -2 }, m.GetRow(0));
        m.MulCol(1, -1);
        Assert.Equal(new float[] { 2, -2 }, m.GetCol(1));
        Assert.Equal(2, m[new Matrix.IntPair(0, 1)]);
        Assert.Equal("0 1", new Matrix.IntPair(0, 1).ToString());
    }

    [Fact]
    public void SetValues_TakesTheSizesOfTheNewArray()
    {
        var m = new Matrix(2, 2);
        // The matrix was made 2 by 2 and takes on the 1 by 3 shape of the array, so sizes read
        // before this call are out of date.
        m.SetValues(new float[,] { { 1, 2, 3 } });
        Assert.Equal((1, 3), (m.Rows, m.Cols));
        Assert.Equal(new float[] { 1, 2, 3 }, m.GetRow(0));
    }

    [Fact]
    public void Text_EndsEveryRowWithAnEmptyLine()
    {
        Assert.Equal("1 2\n\n", new Matrix(new float[,] { { 1, 2 } }).ToString());
        Assert.Equal("1.5\n\n-2\n\n", new Matrix(new float[,] { { 1.5f }, { -2 } }).ToString());
        Assert.Equal("", new Matrix(0, 0).ToString());
        Assert.Equal("0.8 1.4\n\n", new Vector(new[] { 0.8f, 1.4f }).ToString());
    }

    [Fact]
    public void Polynomial_HighestPowerFirst()
    {
        var p = new CubicPiece(3);
        // Index 0 is the factor of the highest power and index 3 the constant, so this is x^3 + 2,
        // and at x = 2 it gives 8 + 2 = 10.
        p[0] = 1;
        p[3] = 2;
        Assert.Equal(10, p.GetVal(2));
        Assert.Equal(3, p.Degree);
    }

    /// <summary>
    /// Despite the method's name, the signed value decides first: 0.5 wins over -100, and 3 over
    /// -5, with the earlier of two equal values taken. In -5, -7, 0 the largest value is 0, too
    /// near zero for a pivot, and the expected row is that of -7, the largest in size. The last
    /// case starts at row 1, so the 9 above it is not considered.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0 }, 0, 0)]
    [InlineData(new float[] { 0.5f, -100 }, 0, 0)]
    [InlineData(new float[] { -5, 3, 3 }, 0, 1)]
    [InlineData(new float[] { -5, -7, 0 }, 0, 1)]
    [InlineData(new float[] { 9, -5, 2 }, 1, 2)]
    public void PivotSearch_TakesTheLargestValueUnlessItIsNearZero(float[] column, int start, int expectedRow)
    {
        var m = new Matrix(column.Length, 1);
        for (int i = 0; i < column.Length; i++) m[i, 0] = column[i];
        Assert.Equal(expectedRow, MatrixExtension.GetMaxAbsElementInCol(m, 0, start).x);
    }

    [Fact]
    public void RowMaximum_IsTheFirstLargestFromTheStart()
    {
        var m = new Matrix(new float[,] { { 9, 1, 4, 4 } });
        // The search starts at column 1 and so passes over the 9. Of the two equal 4s, the one at
        // column 2 is found first.
        Matrix.IntPair max = MatrixExtension.GetMaxElementInRow(m, 0, 1);
        Assert.Equal((0, 2), (max.x, max.y));
    }

    public static TheoryData<float[,], float[], float[]> Systems => new()
    {
        { new float[,] { { 2, 1 }, { 1, 3 } }, new float[] { 3, 5 }, new[] { 0.8f, 1.4f } },
        // Needs row swaps: the first pivot is in row 2, and every multiplier must be read before its row changes.
        {
            new float[,] { { 1, 1, 1 }, { 0, 2, 5 }, { 2, 5, -1 } },
            new float[] { 6, -4, 27 },
            new float[] { 5, 3, -2 }
        },
        { new float[,] { { -3, 1 }, { -1, -2 } }, new float[] { -1, -5 }, new float[] { 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Solve_LeavesTheSolutionAndTheIdentity(float[,] values, float[] right, float[] expected)
    {
        var m = new SquareMatrix(values);
        var c = new Vector(right);
        var output = new StringWriter();

        // Solve works in place: the right-hand side becomes the solution and the matrix becomes
        // the identity. A caller that still needs the equations has to copy them first.
        JordanGauss.Solve(m, c, output);

        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], c[i], 4);
            for (int j = 0; j < expected.Length; j++) Assert.Equal(i == j ? 1 : 0, m[i, j], 4);
        }
        Assert.Equal(c.ToString(), output.ToString());
    }

    [Fact]
    public void Spline_ThreePointsGiveTwoNaturalPiecesAndEachLaterPointOneMore()
    {
        var output = new StringWriter();
        var spline = new Spline(output);
        spline.AddPoint(new Vector3(0, 0));
        spline.AddPoint(new Vector3(1, 1));
        // Two points give no piece and no output yet; the third one starts the first calculation.
        Assert.Empty(spline.Parts);
        Assert.Equal("", output.ToString());

        spline.AddPoint(new Vector3(2, 0));
        Assert.Equal(2, spline.Parts.Count);
        // The first piece is -0.5x^3 + 1.5x, which passes through (0, 0) and (1, 1). Its second
        // derivative -3x is 0 at x = 0, and that of the next piece, 3x - 6, is 0 at x = 2, which
        // makes both ends natural.
        AssertPiece(spline.Parts[0], -0.5f, 0, 1.5f, 0);
        AssertPiece(spline.Parts[1], 0.5f, -3, 4.5f, -1);
        string[] printed = output.ToString().Split('\n');
        // Two cubics with four factors each give eight unknowns. The first row is the first piece
        // at x = 0, where only its constant counts.
        Assert.Equal(new[] { "0", "0", "0", "1", "0", "0", "0", "0" }, printed[0].Split(' '));
        Assert.Contains("==============", printed);

        spline.AddPoint(new Vector3(3, 1));
        Assert.Equal(3, spline.Parts.Count);
        CubicPiece s = spline.Parts[2];
        AssertPiece(s, 2.5f, -15, 28.5f, -17);
        CubicPiece q = spline.Parts[1];
        Assert.Equal(0, s.GetVal(2), 3);
        Assert.Equal(1, s.GetVal(3), 3);
        // Both slopes at the shared point x = 2 are -1.5: 6 - 12 + 4.5 for the older piece and 30
        // - 60 + 28.5 for the new one, so the curve has no kink there.
        Assert.Equal(Slope(q, 2), Slope(s, 2), 3);
        Assert.Equal(4, spline.Points.Count);
    }

    /// <summary>
    /// The first derivative of a cubic whose factors are stored from the highest power down.
    /// </summary>
    private static float Slope(CubicPiece p, float x) => 3 * p[0] * x * x + 2 * p[1] * x + p[2];

    private static void AssertPiece(CubicPiece piece, float a, float b, float c, float d)
    {
        Assert.Equal(3, piece.Degree);
        Assert.Equal(a, piece[0], 3);
        Assert.Equal(b, piece[1], 3);
        Assert.Equal(c, piece[2], 3);
        Assert.Equal(d, piece[3], 3);
    }
}
