/*
 * Sums a chain of two-component functions: CalculateValue adds this object's own Value to the
 * result of RootFunction, which may have a root of its own. Tangent, Orth and ElevationAngles
 * build on that sum, so they describe the whole chain.
 */
namespace Brem.BremLib;

/// <summary>A function of one variable with two components, each with its own numeric tangent.</summary>
public abstract class Vector2Function
{
    /// <summary>
    /// Must stay above Vector2.kEpsilon (0.00001): Angle takes a product of magnitudes below that
    /// as a zero vector and would give 0 for flat tangents.
    /// </summary>
    public const float MIN_TIME_STEP = 0.0001f;

    public readonly struct PairVec2
    {
        public PairVec2(Vector2 first, Vector2 second)
        {
            First = first;
            Second = second;
        }

        public Vector2 First { get; }

        public Vector2 Second { get; }
    }

    public readonly struct PairF
    {
        public PairF(float first, float second)
        {
            First = first;
            Second = second;
        }

        public static PairF Zero => new(0f, 0f);

        public float First { get; }

        public float Second { get; }
    }

    protected Vector2Function? RootFunction { get; set; }

    protected abstract float ValueX(float z);

    protected abstract float ValueY(float z);

    protected Vector2 Value(float z) => new(ValueX(z), ValueY(z));

    public Vector2 CalculateValue(float z) => (RootFunction?.CalculateValue(z) ?? Vector2.zero) + Value(z);

    public PairVec2 Tangent(float z)
    {
        var change = CalculateValue(z + MIN_TIME_STEP) - CalculateValue(z);
        return new PairVec2(new Vector2(MIN_TIME_STEP, change.x), new Vector2(MIN_TIME_STEP, change.y));
    }

    public PairVec2 Orth(float z)
    {
        // Turns each tangent by -90 degrees, (x, y) to (y, -x), so a flat (0.0001, 0) becomes (0,
        // -0.0001).
        var t = Tangent(z);
        return new PairVec2(new Vector2(t.First.y, -t.First.x), new Vector2(t.Second.y, -t.Second.x));
    }

    public Vector2 ElevationAngles(float z)
    {
        var t = Tangent(z);
        // The angles carry no sign: slopes 1 and -1 both give pi/4.
        return new Vector2(Vector2.Angle(Vector2.Right, t.First), Vector2.Angle(Vector2.Right, t.Second));
    }
}
