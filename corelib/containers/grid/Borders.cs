namespace Brem.BremLib;

/// <summary>An inclusive rectangle of grid cells, as (row, column) corners.</summary>
public struct Borders
{
    public Vector2Int TopLeft;
    public Vector2Int BottomRight;

    public Borders(Vector2Int topLeft, Vector2Int bottomRight)
    {
        TopLeft = topLeft;
        BottomRight = bottomRight;
    }
}
