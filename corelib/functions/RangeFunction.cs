namespace Brem.BremLib;

/// <summary>Cuts min..max into equal ranges; a value on a boundary belongs to the lower range.</summary>
public class RangeFunction
{
    private readonly float[] _bounds;

    public RangeFunction(float min, float max, int steps)
    {
        Steps = steps;
        float width = (max - min) / steps;
        _bounds = new float[steps + 1];
        for (int i = 0; i <= steps; i++)
            _bounds[i] = width * i + min;
        // The top boundary is max itself: w * steps + min can round just below it and lose max.
        if (steps > 0)
            _bounds[steps] = max;
    }

    public int Steps { get; }

    public int GetRange(float val)
    {
        for (int i = 0; i < Steps; i++)
        {
            if (_bounds[i] <= val && val <= _bounds[i + 1])
                return i;
        }
        return -1;
    }

    public float GetStepMin(int step) => _bounds[step];

    public float GetStepMax(int step) => _bounds[step + 1];
}
