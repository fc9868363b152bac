namespace Brem.BremLib;

/// <summary>
/// A function driven by time. The end check comes before the time is added, so <see cref="Finished"/>
/// comes one update after the total time is reached, and again on every later update.
/// </summary>
public abstract class TimeFunction
{
    public delegate void Action(TimeFunction sender);

    private readonly float m_TotalTime;
    private float m_CurrentTime;
    private readonly Function m_Function;

    protected TimeFunction(float totalTime)
    {
        m_TotalTime = totalTime;
        m_Function = CreateFunction();
    }

    public event Action? Updated;

    public event Action? Finished;

    public bool IsFinished { get; private set; }

    public float CurrentValue => m_Function.CalculateValue(m_CurrentTime);

    protected abstract Function CreateFunction();

    public void Update(float dt)
    {
        if (m_CurrentTime >= m_TotalTime)
        {
            m_CurrentTime = m_TotalTime;
            IsFinished = true;
            Finished?.Invoke(this);
            return;
        }
        m_CurrentTime += dt;
        Updated?.Invoke(this);
    }

    public void Reset()
    {
        m_CurrentTime = 0f;
        IsFinished = false;
    }

    public void SetTime(float time)
    {
        m_CurrentTime = time;
    }
}
