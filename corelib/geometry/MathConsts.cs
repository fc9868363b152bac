namespace Brem.BremLib;

public static class MathConsts
{
    /// <summary>Degrees to radians; motions keep their angles in degrees.</summary>
    public static double Deg2Rad => 0.017453292519943295;
}
