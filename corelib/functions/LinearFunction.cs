/*
 * Evaluates a straight line whose coefficients can be changed later; K = 2 and B = 1 give 7 at x =
 * 3.
 */
namespace Brem.BremLib;

public class LinearFunction : Function
{
    public LinearFunction(float k, float b)
    {
        K = k;
        B = b;
    }

    public float K { get; set; }

    public float B { get; set; }

    protected override float Value(float x) => K * x + B;
}
