/*
 * Interpolates from x0 to x1 with the fraction held within 0 to 1, so 10, 20 and 1.5 give 20.
 */
namespace Brem.BremLib;

public static class LerpFunction
{
    public static float Get(float x0, float x1, float val01)
    {
        float t = val01 <= 0f ? 0f : val01 > 1f ? 1f : val01;
        return x0 + (x1 - x0) * t;
    }
}
