namespace Brem.BremLib;

/// <summary>Alternates between two values every step length (first value where ceil(x / length) is odd).</summary>
public class StepFunction : Function
{
    private readonly float _firstVal;
    private readonly float _secondVal;
    private readonly float _stepLength;

    public StepFunction(float firstVal, float secondVal, float stepLength)
    {
        _firstVal = firstVal;
        _secondVal = secondVal;
        _stepLength = stepLength;
    }

    protected override float Value(float x) =>
        (long)MathF.Ceiling(x / _stepLength) % 2 != 0 ? _firstVal : _secondVal;
}
