namespace Brem.BremLib.Curve;

public class Point2D : Point
{
    private Vector2 m_Position;

    public Point2D(Vector2 position)
    {
        m_Position = position;
    }

    /// <summary>A value equal to the current one within the vector's epsilon is ignored.</summary>
    public Vector2 Position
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
