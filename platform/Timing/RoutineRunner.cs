/*
 * Runs iterators as routines: each step calls MoveNext up to the next yield and keeps the yielded
 * object on the handle as what it waits for. Start takes the first step at once, and StepAll takes
 * later ones after testing the wait. Finishing, stopping and reported faults all go through End,
 * which takes the handle off the running list and disposes its iterator. Under the Rethrow policy
 * exceptions pass to the caller instead.
 */
using System.Collections;
using Platform.SceneGraph;

namespace Platform.Timing;

/// <summary>
/// The scene's routines. <see cref="Start"/> runs a routine up to its first yield inside the call; after that it
/// resumes in the routine phase of later frames, never twice in one frame, and whether or not the object
/// that started it is shown. An exception ends only that routine and is reported.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Scene _Scene;
    private readonly List<RoutineHandle> _Running = new();
    private readonly List<RoutineHandle> _Stepping = new();

    internal RoutineRunner(Scene scene)
    {
        _Scene = scene;
    }

    public int Count => _Running.Count;

    public RoutineHandle Start(IEnumerator routine, string name = "routine")
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(this, routine, name);
        // Listed before the first step, because that step may already end the routine and End must
        // find it to remove it.
        _Running.Add(handle);
        Step(handle);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsDone)
            return;
        End(handle, failed: false);
    }

    public void StopAll()
    {
        for (var i = _Running.Count - 1; i >= 0; i--)
            Stop(_Running[i]);
    }

    /// <summary>Frame phase 7: resumes each routine whose wait is over.</summary>
    internal void StepAll()
    {
        if (_Running.Count == 0)
            return;
        _Stepping.Clear();
        // Steps can start or stop routines, so the pass walks a copy; changing the list under
        // foreach would throw.
        _Stepping.AddRange(_Running);
        var frame = _Scene.Time.Frame;
        var dt = _Scene.Time.DeltaTime;
        foreach (var h in _Stepping)
        {
            // Skips routines stopped earlier in this pass and those started this frame, whose wait
            // must not yet count down. A 0.1 s wait yielded in frame 10 with dt 0.05 resumes in
            // frame 12.
            if (h.IsDone || h.LastStepFrame >= frame)
                continue;
            if (IsReady(h, dt))
                Step(h);
        }
        _Stepping.Clear();
    }

    private bool IsReady(RoutineHandle h, float dt)
    {
        try
        {
            switch (h.Waiting)
            {
                case WaitSeconds:
                    h.WaitRemaining -= dt;
                    return h.WaitRemaining <= 1e-6f;
                case WaitUntil until:
                    return until.Condition();
                case IPending pending:
                    return pending.IsDone;
                default:
                    // Null, NextFrame and unrecognised objects end up here and resume on the next
                    // frame.
                    return true;
            }
        }
        catch (Exception e) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
        {
            _Scene.ReportFault(e, $"routine '{h.Name}' wait");
            End(h, failed: true);
            return false;
        }
    }

    private void Step(RoutineHandle h)
    {
        h.LastStepFrame = _Scene.Time.Frame;
        bool more;
        try
        {
            more = h.Routine.MoveNext();
        }
        catch (Exception e) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
        {
            _Scene.ReportFault(e, $"routine '{h.Name}'");
            End(h, failed: true);
            return;
        }
        // The routine may have stopped itself during MoveNext; going on would start a child for an
        // ended handle.
        if (h.IsDone)
            return;
        if (!more)
        {
            End(h, failed: false);
            return;
        }
        h.Waiting = h.Routine.Current;
        // The countdown lives on the handle, so one WaitSeconds can serve several routines. An
        // inner routine's failure only ends the wait; the outer one resumes.
        if (h.Waiting is WaitSeconds ws)
            h.WaitRemaining = ws.Seconds;
        else if (h.Waiting is IEnumerator inner)
            h.Waiting = h.Child = Start(inner, h.Name);
    }

    private void End(RoutineHandle h, bool failed)
    {
        if (h.Child is { IsDone: false } child)
            End(child, failed: false);
        // Set before Dispose, so a finally block that calls Stop on this handle returns at once.
        h.IsDone = true;
        h.Failed = failed;
        _Running.Remove(h);
        if (h.Routine is IDisposable d)
        {
            try
            {
                d.Dispose();
            }
            catch (Exception e) when (_Scene.FaultPolicy != Host.CallbackFaultPolicy.Rethrow)
            {
                _Scene.ReportFault(e, $"routine '{h.Name}' cleanup");
            }
        }
    }
}
