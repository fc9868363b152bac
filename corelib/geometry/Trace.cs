namespace Brem.BremLib;

/// <summary>The one way a broken contract is reported: a false condition throws with the caller's message.</summary>
public static class Trace
{
    public static void Assert(bool condition, string? msg = null)
    {
        if (condition)
            return;
        throw msg == null ? new Exception() : new Exception(msg);
    }
}
