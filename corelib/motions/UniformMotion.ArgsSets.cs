/*
 * Holds the four ways to describe a uniform motion, by time or by speed and to a finish or by an
 * offset. The constructor passes a set to Setup, which picks the calculation by the set's type.
 * The motion keeps the set, and Recalc writes a new StartPos into it before setting up again.
 */
namespace Brem.BremLib;

public partial class UniformMotion
{
    /// <summary>By time, to a finish position.</summary>
    public class ArgsSet1 : ArgsSet
    {
        public Vector2 FinishPos;
        /// <summary>
        /// At zero or less the motion gets no speed and its own position is FinishPos from the
        /// outset.
        /// </summary>
        public float TotalTime;
        public Motion? RootMotion;

        public ArgsSet1(Vector2 startPos, Vector2 finishPos, float totalTime, Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            TotalTime = totalTime;
            RootMotion = rootMotion;
        }
    }

    /// <summary>By speed, to a finish position.</summary>
    public class ArgsSet2 : ArgsSet
    {
        public Vector2 FinishPos;
        public Vector2 Speed;
        /// <summary>
        /// Selects the axis that fixes the duration: from (0, 0) to (10, 4) at speed (5, 1), X
        /// gives 2 s and ends at (10, 2), while Y gives 4 s and ends at (20, 4).
        /// </summary>
        public PriorityAxis PriorityAxis;
        public Motion? RootMotion;

        public ArgsSet2(Vector2 startPos, Vector2 finishPos, Vector2 speed, PriorityAxis priorityAxis,
            Motion? rootMotion = null)
        {
            StartPos = startPos;
            FinishPos = finishPos;
            Speed = speed;
            PriorityAxis = priorityAxis;
            RootMotion = rootMotion;
        }
    }

    /// <summary>By time, by an offset from the start.</summary>
    public class ArgsSet3 : ArgsSet
    {
        /// <summary>
        /// Added to StartPos at each set-up, so a Recalc moves the finish along with the start.
        /// </summary>
        public Vector2 Offset;
        public float TotalTime;
        public Motion? RootMotion;

        public ArgsSet3(Vector2 startPos, Vector2 offset, float totalTime, Motion? rootMotion = null)
        {
            StartPos = startPos;
            Offset = offset;
            TotalTime = totalTime;
            RootMotion = rootMotion;
        }
    }

    /// <summary>By speed, by an offset from the start.</summary>
    public class ArgsSet4 : ArgsSet
    {
        public Vector2 Offset;
        /// <summary>
        /// The priority axis component is a divisor: it must be nonzero and have the offset's sign
        /// to give a positive duration.
        /// </summary>
        public Vector2 Speed;
        public PriorityAxis PriorityAxis;
        public Motion? RootMotion;

        public ArgsSet4(Vector2 startPos, Vector2 offset, Vector2 speed, PriorityAxis priorityAxis,
            Motion? rootMotion = null)
        {
            StartPos = startPos;
            Offset = offset;
            Speed = speed;
            PriorityAxis = priorityAxis;
            RootMotion = rootMotion;
        }
    }
}
