namespace Brem.BremLib;

/// <summary>
/// A metronome advanced by delta time: after its delay it signals at once, then each time the gathered
/// time reaches the step, until it has signalled the given number of times.
/// </summary>
public class SignalFunction
{
    public delegate void Action(SignalFunction signalFunction);

    private readonly float m_TimeStep;
    private readonly float m_Delay;
    private readonly int m_Times;
    private float m_Timer;
    private float m_TotalTimeTimer;

    public SignalFunction(float timeStep, float delay) : this(int.MaxValue, timeStep, delay)
    {
    }

    public SignalFunction(int times, float timeStep, float delay)
    {
        m_Times = times;
        m_TimeStep = timeStep;
        m_Delay = delay;
        m_Timer = timeStep;
    }

    public event Action? Signaled;

    public event Action? Finished;

    public int TimeCounter { get; private set; }

    /// <summary>While set, updates are ignored (the delay does not count down either).</summary>
    public bool Stop { get; set; }

    public int RemainTimes => m_Times - TimeCounter;

    public void Update(float dt)
    {
        if (Stop)
            return;
        m_TotalTimeTimer += dt;
        if (TimeCounter == m_Times || m_TotalTimeTimer <= m_Delay)
            return;
        m_Timer += dt;
        if (m_Timer < m_TimeStep)
            return;
        TimeCounter++;
        // Emptied before the handlers run, so a Reset made by a handler keeps its full timer.
        m_Timer = 0f;
        Signaled?.Invoke(this);
        if (TimeCounter == m_Times)
            Finished?.Invoke(this);
    }

    public void Reset()
    {
        TimeCounter = 0;
        m_TotalTimeTimer = 0f;
        Stop = false;
        m_Timer = m_TimeStep;
    }
}
