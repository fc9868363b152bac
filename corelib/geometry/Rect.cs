/*
 * Stores corners, centre and size side by side, so every change has to keep them in agreement. The
 * size setters do this through UpdateBordersPositions, which places both corners anew around the
 * unchanged Center.
 */
namespace Brem.BremLib;

/// <summary>
/// An axis-aligned rectangle that keeps its centre: changing the size grows or shrinks it about the centre.
/// Sizes are not validated.
/// </summary>
[Serializable]
public struct Rect
{
    public Vector2 BottomLeft { readonly get; private set; }
    public Vector2 TopRight { readonly get; private set; }
    public Vector2 Center { readonly get; private set; }

    private float _width;
    private float _height;

    public Rect(float width, float height)
    {
        _width = width;
        _height = height;
        // A rectangle given by size alone is centred on the origin: 4 by 2 gives corners (-2, -1)
        // and (2, 1).
        BottomLeft = new Vector2(-width / 2f, -height / 2f);
        TopRight = new Vector2(width / 2f, height / 2f);
        Center = BottomLeft + (TopRight - BottomLeft) / 2f;
    }

    public Rect(Vector2 bottomLeft, Vector2 topRight)
    {
        BottomLeft = bottomLeft;
        TopRight = topRight;
        // Corners passed in swapped order give a negative size.
        _width = topRight.x - bottomLeft.x;
        _height = topRight.y - bottomLeft.y;
        Center = bottomLeft + (topRight - bottomLeft) * 0.5f;
    }

    public float Width
    {
        readonly get => _width;
        set
        {
            // Store the size first, as UpdateBordersPositions reads the field. Widening 4 to 6
            // about x = 0 moves the sides to -3 and 3.
            _width = value;
            UpdateBordersPositions();
        }
    }

    public float Height
    {
        readonly get => _height;
        set
        {
            _height = value;
            UpdateBordersPositions();
        }
    }

    private void UpdateBordersPositions()
    {
        var half = new Vector2(_width / 2f, _height / 2f);
        BottomLeft = Center - half;
        TopRight = Center + half;
    }
}
