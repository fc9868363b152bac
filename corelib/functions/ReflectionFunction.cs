namespace Brem.BremLib;

/// <summary>Maps the range minX..maxX linearly onto newMinX..newMaxX and clamps to the new range.</summary>
public class ReflectionFunction : Function
{
    private readonly float _minX;
    private readonly float _newMinX;
    private readonly float _rate;

    public ReflectionFunction(float minX, float maxX, float newMinX, float newMaxX)
    {
        _minX = minX;
        _newMinX = newMinX;
        _rate = (newMaxX - newMinX) / (maxX - minX);
        MinX = MathF.Min(newMinX, newMaxX);
        MaxX = MathF.Max(newMinX, newMaxX);
    }

    /// <summary>The lower clamp limit.</summary>
    public float MinX { get; }

    /// <summary>The upper clamp limit.</summary>
    public float MaxX { get; }

    public override float CalculateValue(float x) => Math.Clamp(base.CalculateValue(x), MinX, MaxX);

    protected override float Value(float x) => _newMinX + _rate * (x - _minX);
}
