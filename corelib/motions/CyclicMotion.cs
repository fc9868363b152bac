namespace Brem.BremLib;

/// <summary>
/// An oscillation around the root motion's position that runs for <see cref="CycleTime"/>. Freq counts half
/// periods per cycle time. Start, finish and total time stay zero; the duration is the cycle time.
/// </summary>
public abstract class CyclicMotion : Motion
{
    public class ArgsSet1 : ArgsSet
    {
        public float Amplitude;
        public float Freq;
        public float CycleTime;
        public float InitPhase;
        public Motion? RootMotion;

        public ArgsSet1(float amplitude, float freq, float cycleTime, float initPhase, Motion? rootMotion = null)
        {
            Amplitude = amplitude;
            Freq = freq;
            CycleTime = cycleTime;
            InitPhase = initPhase;
            RootMotion = rootMotion;
        }
    }

    protected CyclicMotion()
    {
    }

    protected CyclicMotion(ArgsSet argsSet) : base(argsSet)
    {
    }

    public float Amplitude { get; private set; }

    public float Freq { get; private set; }

    public float CycleTime { get; private set; }

    /// <summary>Radians.</summary>
    public float InitPhase { get; private set; }

    public float Omega { get; private set; }

    public abstract float CalcCycleValue(float time);

    public abstract Vector2 CalcCurrentPosition(Vector2 initPos, float wave);

    public override Vector2 PositionAtTime(float time) => CalcCurrentPosition(RootPositionAtTime(time), CalcCycleValue(time));

    // The run ends at the cycle time; the total time stays zero.
    public override float Update(float dt) => Advance(dt, CycleTime);

    protected override void Setup(ArgsSet? argsSet)
    {
        if (argsSet is not ArgsSet1 set) return;
        RootMotion = set.RootMotion;
        Amplitude = set.Amplitude;
        Freq = set.Freq;
        CycleTime = set.CycleTime;
        InitPhase = set.InitPhase;
        Omega = Freq * 3.1415927f / CycleTime;
        Reset();
    }
}
