namespace Brem.BremLib.Curve;

public class Point3D : Point
{
    private Vector3 _Position;

    public Point3D(Vector3 position)
    {
        _Position = position;
    }

    /// <summary>A value equal to the current one within the vector's epsilon is ignored.</summary>
    public Vector3 Position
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
