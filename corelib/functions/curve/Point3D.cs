namespace Brem.BremLib.Curve;

public class Point3D : Point
{
    private Vector3 m_Position;

    public Point3D(Vector3 position)
    {
        m_Position = position;
    }

    /// <summary>A value equal to the current one within the vector's epsilon is ignored.</summary>
    public Vector3 Position
    {
        get => m_Position;
        set
        {
            if (value == m_Position) return;
            m_Position = value;
            FireChanged();
        }
    }
}
