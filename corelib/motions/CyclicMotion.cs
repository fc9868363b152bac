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

    public override float Update(float dt)
    {
        if (IsFinished) return 0f;
        CurrentTime += dt;
        float leftover = 0f;
        if (CurrentTime >= CycleTime)
        {
            leftover = CurrentTime - CycleTime;
            CurrentTime = CycleTime;
            IsFinished = true;
        }
        Vector2 position = PositionAtTime(CurrentTime);
        DeltaPosition = position - CurrentPosition;
        CurrentPosition = position;
        RaiseUpdated();
        if (IsFinished) RaiseFinished();
        return leftover;
    }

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
