/*
 * Carries the inputs for setting up a motion with constant acceleration, one class for each
 * combination of known quantities. AccelMotion.Setup switches on the runtime type of the set, so
 * the class chosen decides which quantities are taken as given and which are solved for. The
 * constructors only store their arguments: nothing is checked or derived until Setup reads the
 * fields.
 */
namespace Brem.BremLib;

public partial class AccelMotion
{
    /// <summary>Acceleration and time given, to a finish position.</summary>
    public class ArgsSet1 : ArgsSet
    {
        public Vector2 FinishPos;
        public Vector2 Accel;
        /// <summary>
        /// Must not be zero: the initial speed is solved by dividing by it.
        /// </summary>
        public float Time;
        /// <summary>
        /// Null when the caller leaves it out; Setup passes it on unchanged to the motion's
        /// RootMotion.
        /// </summary>
        public Motion? RootMotion;

        public ArgsSet1(Vector2 startPos, Vector2 finishPos, Vector2 accel, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            Accel = accel;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Initial speed and time given, to a finish position.</summary>
    public class ArgsSet2 : ArgsSet
    {
        public Vector2 FinishPos;
        public Vector2 StartSpeed;
        /// <summary>
        /// Must not be zero: the acceleration is solved by dividing by its square.
        /// </summary>
        public float Time;
        public Motion? RootMotion;

        public ArgsSet2(Vector2 startPos, Vector2 finishPos, Vector2 startSpeed, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            StartSpeed = startSpeed;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Acceleration and time given, by an offset.</summary>
    public class ArgsSet3 : ArgsSet
    {
        /// <summary>
        /// Relative to StartPos: Setup adds the two and then solves as for ArgsSet1, so start (2,
        /// 0) with offset (10, 0) means finish (12, 0).
        /// </summary>
        public Vector2 Offset;
        public Vector2 Accel;
        public float Time;
        public Motion? RootMotion;

        public ArgsSet3(Vector2 startPos, Vector2 offset, Vector2 accel, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            Offset = offset;
            Accel = accel;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Initial speed and time given, by an offset.</summary>
    public class ArgsSet4 : ArgsSet
    {
        /// <summary>
        /// Added to StartPos in Setup, after which the solution is the same as for ArgsSet2.
        /// </summary>
        public Vector2 Offset;
        public Vector2 StartSpeed;
        public float Time;
        public Motion? RootMotion;

        public ArgsSet4(Vector2 startPos, Vector2 offset, Vector2 startSpeed, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            Offset = offset;
            StartSpeed = startSpeed;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Both speeds and the time given; the finish follows.</summary>
    public class ArgsSet5 : ArgsSet
    {
        public Vector2 StartSpeed;
        /// <summary>
        /// Reached at Time; a value equal to StartSpeed gives zero acceleration, so the speed stays
        /// constant.
        /// </summary>
        public Vector2 FinishSpeed;
        public float Time;
        public Motion? RootMotion;

        public ArgsSet5(Vector2 startPos, Vector2 startSpeed, Vector2 finishSpeed, float time, Motion? rootMotion = null)
        {
            StartPos = startPos;
            StartSpeed = startSpeed;
            FinishSpeed = finishSpeed;
            Time = time;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Both speeds given, to a finish position; the time follows.</summary>
    public class ArgsSet6 : ArgsSet
    {
        public Vector2 FinishPos;
        public Vector2 StartSpeed;
        /// <summary>
        /// Together with the start speed and the distance this fixes the acceleration on each axis;
        /// the total time is then the speed change divided by that acceleration.
        /// </summary>
        public Vector2 FinishSpeed;
        public Motion? RootMotion;

        public ArgsSet6(Vector2 startPos, Vector2 finishPos, Vector2 startSpeed, Vector2 finishSpeed,
            Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            StartSpeed = startSpeed;
            FinishSpeed = finishSpeed;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Both speeds given, by an offset; the time follows.</summary>
    public class ArgsSet7 : ArgsSet
    {
        /// <summary>
        /// Added to StartPos in Setup, which then solves as for ArgsSet6.
        /// </summary>
        public Vector2 Offset;
        public Vector2 StartSpeed;
        public Vector2 FinishSpeed;
        public Motion? RootMotion;

        public ArgsSet7(Vector2 startPos, Vector2 offset, Vector2 startSpeed, Vector2 finishSpeed,
            Motion? rootMotion = null)
        {
            StartPos = startPos;
            Offset = offset;
            StartSpeed = startSpeed;
            FinishSpeed = finishSpeed;
            RootMotion = rootMotion;
        }
    }

    /// <summary>Speed, acceleration and time given; the start stays (0, 0) until a recalculation moves it.</summary>
    public class ArgsSet8 : ArgsSet
    {
        public Vector2 StartSpeed;
        public Vector2 Accel;
        public float Time;
        public Motion? RootMotion;

        /// <summary>
        /// The finish is computed from the StartPos the set holds when Setup runs, so moving the
        /// start shifts the finish by the same amount.
        /// </summary>
        public ArgsSet8(Vector2 startSpeed, Vector2 accel, float time, Motion? rootMotion = null)
        {
            StartSpeed = startSpeed;
            Accel = accel;
            Time = time;
            RootMotion = rootMotion;
        }
    }
}
