namespace Brem.BremLib;

public partial class TimerManager
{
    /// <summary>One countdown of a <see cref="TimerManager"/>; it raises <see cref="Finished"/> once.</summary>
    public class Timer
    {
        public delegate void Handler(Timer timer);

        private float m_Timer;
        private bool m_Finished;

        public Timer(float maxTime)
        {
            Trace.Assert(maxTime >= 0f, "Max time should be equal or greater than 0");
            MaxTime = maxTime;
            RemainTime = maxTime;
        }

        public event Handler? Finished;

        public float MaxTime { get; private set; }

        public float RemainTime { get; protected set; }

        public float CurrentTime => Math.Clamp(MaxTime - RemainTime, 0f, MaxTime);

        /// <summary>The timer no longer advances and never finishes, but stays in its manager until deleted.</summary>
        public void Stop()
        {
            m_Finished = true;
        }

        internal void Update(float dt)
        {
            if (m_Finished)
                return;
            m_Timer += dt;
            float remain = MaxTime - m_Timer;
            RemainTime = remain <= 0f ? 0f : remain;
            if (MaxTime <= m_Timer)
            {
                // Once only: a finished timer is inert even if its manager keeps it for a while.
                m_Finished = true;
                Finished?.Invoke(this);
            }
        }
    }
}
