/*
 * Defines what the list view, its states and its callers exchange: reported states, kinds of
 * flight, queued commands and two behaviours that can be plugged in. The flight states ask the
 * motion behaviour once for each flight and call the view behaviour every frame until that flight
 * ends.
 */
using Brem.BremLib;
using LibVector2 = Brem.BremLib.Vector2;

namespace Brem.SceneBremLib.Components;

public partial class ActionListView
{
    public enum State
    {
        Idle = 0,
        Check = 1,
        Add = 2,
        Remove = 3,
    }

    public enum MotionType
    {
        ToList = 0,
        Inner = 1,
        FromList = 2,
    }

    public abstract class Command
    {
    }

    public class AddCommand : Command
    {
        public AddCommand(Data data)
        {
            Data = data;
        }

        public Data Data { get; }
    }

    /// <summary>
    /// Its elements all leave in one run, whereas an AddCommand brings in a single element.
    /// </summary>
    public class RemoveCommand : Command
    {
        public RemoveCommand(Data[] data)
        {
            Data = data;
        }

        public Data[] Data { get; }
    }

    /// <summary>Makes the motion of every flight.</summary>
    public interface IMotionBehaviour
    {
        /// <summary>
        /// A null result is allowed: the view is then put at its finish position without a flight.
        /// </summary>
        Motion? Get(MotionType motionType, LibVector2 startPosition, LibVector2 finishPosition);
    }

    /// <summary>Applied each frame to each flying view, after its motion has advanced.</summary>
    public interface IViewBehaviour
    {
        void Update(DataView view, MotionType motionType, float trajectoryTraveled01);
    }

    /// <summary>Every flight a half-second straight line.</summary>
    public class DefaultMotionBehaviour : IMotionBehaviour
    {
        public Motion? Get(MotionType motionType, LibVector2 startPosition, LibVector2 finishPosition) => motionType switch
        {
            MotionType.ToList or MotionType.Inner or MotionType.FromList =>
                new UniformMotion(new UniformMotion.ArgsSet1(startPosition, finishPosition, 0.5f, null)),
            _ => null,
        };
    }
}
