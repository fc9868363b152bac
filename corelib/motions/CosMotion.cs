/*
 * Supplies cyclic motions with a cosine wave, at full Amplitude when the phase is zero.
 */
namespace Brem.BremLib;

public abstract class CosMotion : CyclicMotion
{
    protected CosMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public override float CalcCycleValue(float time) => Amplitude * MathF.Cos(Omega * time + InitPhase);
}
