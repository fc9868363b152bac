namespace Brem.BremLib;

/// <summary>
/// The process-wide debug logger. Each line carries the milliseconds since the previous line, measured on a
/// monotonic clock so that a change of the wall clock never shows up as a jump of an hour.
/// </summary>
public class Logger
{
    public delegate void WriteAction(string line);

    private static Logger? _Instance;

    private TimeProvider _Clock = TimeProvider.System;
    private long m_InitDateTime;
    private long m_PreviousLogTime;

    private Logger()
    {
        m_InitDateTime = _Clock.GetTimestamp();
        m_PreviousLogTime = m_InitDateTime;
    }

    /// <summary>Receives every finished line; lines are dropped while none is set.</summary>
    public WriteAction? WriteLogAction { get; set; }

    public static Logger Create() => _Instance ??= new Logger();

    /// <summary>Replaces the clock and starts counting from it, as if the logger had just been made.</summary>
    public void SetClock(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _Clock = clock;
        m_InitDateTime = clock.GetTimestamp();
        m_PreviousLogTime = m_InitDateTime;
    }

    public static void Debug(object? logObj)
    {
        Logger logger = Create();
        string line = MakeString(logObj, null, true);
        logger.WriteLogAction?.Invoke(line);
    }

    public static string MakeString<T>(T logMsg, string? label, bool displayDeltaTime)
    {
        Logger logger = Create();
        string line = (label == null ? "" : label + " ") + (logMsg?.ToString() ?? "");
        if (displayDeltaTime)
        {
            double elapsed = logger._Clock.GetElapsedTime(logger.m_PreviousLogTime).TotalMilliseconds;
            line += " [" + elapsed + " ms]";
            logger.m_PreviousLogTime = logger._Clock.GetTimestamp();
        }
        return line;
    }
}
