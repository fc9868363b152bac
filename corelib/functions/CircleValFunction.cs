/*
 * Update gathers time and calls MakeStep once the step time is reached. MakeStep rewrites every
 * position, reports the indexes and then moves the head on by one. Stop only sets a flag: later
 * steps darken the head instead of lighting it while the rest fade, until LightHead finds the
 * whole ring dark, ends the run and calls back.
 */
namespace Brem.BremLib;

/// <summary>
/// A ring of values in which a head lights up and the positions behind it fade, one step at a time.
/// A stop request lets the ring run on until it is dark.
/// </summary>
public class CircleValFunction
{
    public delegate void Action(CircleValFunction function, List<int> updatedIndexes);

    public delegate void FuncAction(CircleValFunction function);

    private readonly int m_Amount;
    private readonly float m_MaxVal;
    private readonly float m_Step;
    private readonly float m_StepTime;
    private float m_StepTimer;
    private readonly float[] m_CircleVals;
    private int m_HeadIndex;
    private bool m_Run = true;
    private bool m_Stop;
    private FuncAction? OnStopped { get; set; }
    private readonly List<int> m_UpdatedIndexes = new();

    public CircleValFunction(int amount, float maxVal, float step, float stepTime)
    {
        m_Amount = amount;
        m_MaxVal = maxVal;
        m_Step = step;
        m_StepTime = stepTime;
        m_CircleVals = new float[amount];
    }

    public event Action? Updated;

    public void Update(float dt)
    {
        if (!m_Run)
            return;
        m_StepTimer += dt;
        if (m_StepTimer < m_StepTime)
            return;
        // Set to zero rather than reduced by the step time, so one call makes at most one step:
        // with a step time of 0.1, a dt of 0.35 gives a single step and the surplus is dropped.
        m_StepTimer = 0f;
        MakeStep();
    }

    public void Stop(FuncAction onStopped)
    {
        OnStopped = onStopped;
        m_Stop = true;
    }

    public float GetValue(int index) => m_CircleVals[index];

    /// <summary>
    /// With 4 positions, a maximum of 1 and a step of 0.25, the ring after four steps reads 1,
    /// 0.75, 0.5, 0.25 from the head backwards.
    /// </summary>
    private void MakeStep()
    {
        m_UpdatedIndexes.Clear();
        int index = m_HeadIndex;
        for (int visited = 0; visited < m_Amount; visited++)
        {
            if (index == m_HeadIndex)
                LightHead();
            else
                m_CircleVals[index] = MathF.Max(0f, m_CircleVals[index] - m_Step);
            m_UpdatedIndexes.Add(index);
            // Walks backwards with wrap-around: for 4 positions and the head at 1 the order is 1,
            // 0, 3, 2.
            index = index == 0 ? m_Amount - 1 : index - 1;
        }
        // The same list is cleared and refilled at the next step, so a handler that wants to keep
        // it must copy it.
        Updated?.Invoke(this, m_UpdatedIndexes);
        m_HeadIndex = (m_HeadIndex + 1) % m_Amount;
    }

    private void LightHead()
    {
        if (!m_Stop)
        {
            m_CircleVals[m_HeadIndex] = m_MaxVal;
            return;
        }
        m_CircleVals[m_HeadIndex] = 0f;
        // The head is visited first, so the other positions still hold what the previous step
        // left.
        if (Array.TrueForAll(m_CircleVals, v => v == 0f))
        {
            m_Run = false;
            // Runs inside the step, before that step's Updated event.
            OnStopped?.Invoke(this);
        }
    }
}
