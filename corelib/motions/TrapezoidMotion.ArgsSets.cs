namespace Brem.BremLib;

public partial class TrapezoidMotion
{
    /// <summary>Times, the first acceleration and the first distance.</summary>
    public class ArgsSet1 : ArgsSet
    {
        public ArgsSet1(float t0, float t1, float t2, float a0, float d0, Motion? rootMotion = null)
        {
            (T0, T1, T2, A0, D0, RootMotion) = (t0, t1, t2, a0, d0, rootMotion);
        }

        public float T0 { get; }
        public float T1 { get; }
        public float T2 { get; }
        public float A0 { get; }
        public float D0 { get; }
        public Motion? RootMotion { get; }
    }

    /// <summary>Times and the two accelerations, from rest.</summary>
    public class ArgsSet2 : ArgsSet
    {
        public ArgsSet2(float t0, float t1, float t2, float a0, float a1, Motion? rootMotion = null)
        {
            (T0, T1, T2, A0, A1, RootMotion) = (t0, t1, t2, a0, a1, rootMotion);
        }

        public float T0 { get; }
        public float T1 { get; }
        public float T2 { get; }
        public float A0 { get; }
        public float A1 { get; }
        public Motion? RootMotion { get; }
    }

    /// <summary>The start x, three distances, the start speed and the first time.</summary>
    public class ArgsSet3 : ArgsSet
    {
        public ArgsSet3(float startPos, float d0, float d1, float d2, float v0, float t0, Motion? rootMotion = null)
        {
            (StartPosition, D0, D1, D2, V0, T0, RootMotion) = (startPos, d0, d1, d2, v0, t0, rootMotion);
        }

        public float StartPosition { get; }
        public float D0 { get; }
        public float D1 { get; }
        public float D2 { get; }
        public float V0 { get; }
        public float T0 { get; }
        public Motion? RootMotion { get; }
    }

    /// <summary>The start x, the first distance, the two speeds of the first part and the other distances.</summary>
    public class ArgsSet4 : ArgsSet
    {
        public ArgsSet4(float startPos, float d0, float v0, float v1, float d1, float d2, Motion? rootMotion = null)
        {
            (StartPosition, D0, V0, V1, D1, D2, RootMotion) = (startPos, d0, v0, v1, d1, d2, rootMotion);
        }

        public float StartPosition { get; }
        public float D0 { get; }
        public float V0 { get; }
        public float V1 { get; }
        public float D1 { get; }
        public float D2 { get; }
        public Motion? RootMotion { get; }
    }

    /// <summary>Carries nothing: a trapezoid built from it has no profile.</summary>
    public class ArgsSet5 : ArgsSet
    {
    }
}
