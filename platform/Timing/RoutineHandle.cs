using System.Collections;

namespace Platform.Timing;

/// <summary>A running routine. Done when it finished, failed or was stopped; stopping disposes its iterator (its finally blocks run).</summary>
public sealed class RoutineHandle : IPending
{
    private readonly RoutineRunner _Runner;

    internal RoutineHandle(RoutineRunner runner, IEnumerator routine, string name)
    {
        _Runner = runner;
        Routine = routine;
        Name = name;
    }

    internal IEnumerator Routine { get; }
    internal object? Waiting { get; set; }
    internal float WaitRemaining { get; set; }
    internal long LastStepFrame { get; set; }

    /// <summary>The routine this one yielded and waits for; stopped with it.</summary>
    internal RoutineHandle? Child { get; set; }

    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>True when it ended by throwing.</summary>
    public bool Failed { get; internal set; }

    public void Stop() => _Runner.Stop(this);
}
