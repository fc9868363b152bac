/*
 * Derived classes supply Value, CalculateValue adds the root function's result to it, and GetValue
 * wraps the sum in a limit check. Only GetValue consults the limits; CalculateValue, Tangent and
 * the methods built on it also evaluate outside them. LinearFunction and ReflectionFunction are
 * built on this base.
 */
namespace Brem.BremLib;

/// <summary>A real function of one variable with limits, an optional root function added to it, and a numeric tangent.</summary>
public abstract class Function
{
    public const float MIN_TIME_STEP = 0.0001f;

    public enum ResultType
    {
        VALUE = 0,
        OUT_OF_LIMIT = 1,
    }

    public readonly struct Result
    {
        public Result(ResultType resultType, float value)
        {
            ResultType = resultType;
            Value = value;
        }

        public ResultType ResultType { get; }

        public float Value { get; }
    }

    /// <summary>
    /// The default limits admit every finite x.
    /// </summary>
    private float m_LeftLimit = float.MinValue;
    private float m_RightLimit = float.MaxValue;

    protected Function()
    {
    }

    protected Function(float leftLimit, float rightLimit)
    {
        m_LeftLimit = leftLimit;
        m_RightLimit = rightLimit;
    }

    public float LeftLimit
    {
        get => m_LeftLimit;
        set => m_LeftLimit = value;
    }

    public float RightLimit
    {
        get => m_RightLimit;
        set => m_RightLimit = value;
    }

    protected Function? RootFunction { get; set; }

    /// <summary>
    /// The root is asked through its own CalculateValue, so a chain of roots is summed; its limits
    /// are not checked here.
    /// </summary>
    public virtual float CalculateValue(float x) => (RootFunction?.CalculateValue(x) ?? 0f) + Value(x);

    protected abstract float Value(float x);

    public Result GetValue(float x)
    {
        // Both limits are inclusive. The 0 returned outside them is only a filler, so callers must
        // look at ResultType first.
        if (x < m_LeftLimit || x > m_RightLimit)
            return new Result(ResultType.OUT_OF_LIMIT, 0f);
        return new Result(ResultType.VALUE, CalculateValue(x));
    }

    /// <summary>The step from (x, f(x)) to (x + step, f(x + step)); not divided by the step.</summary>
    public Vector2 Tangent(float x) =>
        new(MIN_TIME_STEP, CalculateValue(x + MIN_TIME_STEP) - CalculateValue(x));

    /// <summary>
    /// Turns the tangent a quarter turn clockwise, with y pointing up, and keeps its tiny length: a
    /// slope of 2 gives about (0.0001, 0.0002), and from that (0.0002, -0.0001).
    /// </summary>
    public Vector2 Orth(float x)
    {
        var t = Tangent(x);
        return new Vector2(t.y, -t.x);
    }

    public float ElevationAngle(float x) => Vector2.Angle(Vector2.Right, Tangent(x));
}
