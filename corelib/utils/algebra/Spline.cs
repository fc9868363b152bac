using Brem.BremLib.Algebra.LinearEquation;
using CubicPiece = Brem.BremLib.Algebra.Polynomial.Polynomial;

namespace Brem.BremLib.Algebra;

/// <summary>
/// A spline that grows by one cubic piece per added point. The first two pieces come from one natural
/// spline system over three points; every later piece matches the value, slope and curvature of the piece
/// before it at the joint and has no condition at its new end.
/// </summary>
public class Spline
{
    private static readonly float[,] _FirstTemplate =
    {
        { 0, 0, 0, 1, 0, 0, 0, 0 },
        { 0, 0, 0, 1, 0, 0, 0, 0 },
        { 0, 0, 0, 0, 0, 0, 0, 1 },
        { 0, 0, 0, 0, 0, 0, 0, 1 },
        { 0, 0, 1, 0, 0, 0, -1, 0 },
        { 0, 2, 0, 0, 0, -2, 0, 0 },
        { 0, 2, 0, 0, 0, 0, 0, 0 },
        { 0, 0, 0, 0, 0, 2, 0, 0 },
    };

    private static readonly float[,] _NextTemplate =
    {
        { 0, 0, 0, 1 },
        { 0, 0, 0, 1 },
        { 0, 0, 1, 0 },
        { 0, 2, 0, 0 },
    };

    private readonly List<Vector3> _Points = new();
    private readonly List<CubicPiece> _Parts = new();
    private readonly TextWriter? _Output;
    private SquareMatrix? _Matrix;

    /// <param name="output">Where the systems and solutions are printed; standard output when none.</param>
    public Spline(TextWriter? output = null)
    {
        _Output = output;
    }

    public IReadOnlyList<Vector3> Points => _Points;

    public IReadOnlyList<CubicPiece> Parts => _Parts;

    public void AddPoint(Vector3 point)
    {
        _Points.Add(point);
        if (_Points.Count == 3) AddFirstPieces();
        else if (_Points.Count > 3) AddNextPiece();
    }

    private void AddFirstPieces()
    {
        float x0 = _Points[0].x, x1 = _Points[1].x, x2 = _Points[2].x;
        var m = new SquareMatrix((float[,])_FirstTemplate.Clone());
        SetCubicRow(m, 0, 0, x0);
        SetCubicRow(m, 1, 0, x1);
        SetCubicRow(m, 2, 4, x1);
        SetCubicRow(m, 3, 4, x2);
        m[4, 0] = 3 * x1 * x1;
        m[4, 1] = 2 * x1;
        m[4, 4] = -3 * x1 * x1;
        m[4, 5] = -2 * x1;
        m[5, 0] = 6 * x1;
        m[5, 4] = -6 * x1;
        m[6, 0] = 6 * x0;
        m[7, 4] = 6 * x2;
        var right = new Vector(new[] { _Points[0].y, _Points[1].y, _Points[1].y, _Points[2].y, 0f, 0f, 0f, 0f });

        TextWriter output = _Output ?? Console.Out;
        output.WriteLine(m.ToString());
        output.WriteLine("==============");
        output.WriteLine(right.ToString());
        _Matrix = m;
        JordanGauss.Solve(m, right, output);
        _Parts.Add(Piece(right, 0));
        _Parts.Add(Piece(right, 4));
    }

    private void AddNextPiece()
    {
        Vector3 a = _Points[^2], b = _Points[^1];
        CubicPiece last = _Parts[^1];
        float xa = a.x, xb = b.x;
        var m = new SquareMatrix((float[,])_NextTemplate.Clone());
        SetCubicRow(m, 0, 0, xa);
        SetCubicRow(m, 1, 0, xb);
        m[2, 0] = 3 * xa * xa;
        m[2, 1] = 2 * xa;
        m[3, 0] = 6 * xa;
        var right = new Vector(new[]
        {
            a.y,
            b.y,
            3 * last[0] * xa * xa + 2 * last[1] * xa + last[2],
            6 * last[0] * xa + 2 * last[1],
        });
        _Matrix = m;
        JordanGauss.Solve(m, right, _Output);
        _Parts.Add(Piece(right, 0));
    }

    // Writes x³, x², x into a row whose constant 1 the template already holds.
    private static void SetCubicRow(SquareMatrix m, int row, int col, float x)
    {
        m[row, col] = x * x * x;
        m[row, col + 1] = x * x;
        m[row, col + 2] = x;
    }

    private static CubicPiece Piece(Vector solution, int offset)
    {
        var piece = new CubicPiece(3);
        for (int i = 0; i < 4; i++) piece[i] = solution[offset + i];
        return piece;
    }
}
