namespace Platform.Timing;

/// <summary>
/// What a routine yields to wait. Yielding null or <see cref="NextFrame"/> resumes on the next frame; a
/// <see cref="WaitSeconds"/> after that many scaled seconds; a <see cref="WaitUntil"/> once its condition holds;
/// an <see cref="IPending"/> (a request, another routine) once it is done; an <see cref="System.Collections.IEnumerator"/>
/// runs as an inner routine (to its first yield at once) and resumes the outer one after it ends.
/// </summary>
public static class Wait
{
    public static readonly object NextFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static IPending For(IPending pending) => pending;
}
