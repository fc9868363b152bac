/*
 * Supplies cyclic motions with a sine wave, zero when the phase is zero.
 */
namespace Brem.BremLib;

public abstract class SinMotion : CyclicMotion
{
    protected SinMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override float CalcCycleValue(float time) => Amplitude * MathF.Sin(Omega * time + InitPhase);
}
