namespace Brem.BremLib.Curve;

public class Point2D : Point
{
    private Vector2 _Position;

    public Point2D(Vector2 position)
    {
        _Position = position;
    }

    /// <summary>A value equal to the current one within the vector's epsilon is ignored.</summary>
    public Vector2 Position
    {
        get => _Position;
        set
        {
            if (value == _Position) return;
            _Position = value;
            FireChanged();
        }
    }
}
