namespace Brem.SceneBremLib;

public sealed partial class ResourceManager
{
    /// <summary>
    /// What a caller holds while an asset is on its way. It finishes exactly once, when the asset is in
    /// the cache; it never finishes with an error (a failed load is asked for again on the same handle).
    /// </summary>
    public sealed class AsyncOpHandle
    {
        public delegate void Action(AsyncOpHandle sender);

        private bool m_IsFinished;

        public event Action? Finished;

        /// <summary>The cache key of the load; a retry reads it back.</summary>
        public string Name { get; set; } = string.Empty;

        /// <summary>The loaded asset (for groups, the whole list); null until the load has finished.</summary>
        public object? Object { get; set; }

        public bool IsFinished
        {
            get => m_IsFinished;
            set
            {
                if (m_IsFinished == value)
                    return;
                m_IsFinished = value;
                if (value)
                    Finished?.Invoke(this);
            }
        }

        /// <summary>The catalog keys of the first request, kept so a retry asks for the same asset.</summary>
        internal IReadOnlyList<string>? RequestKeys { get; set; }

        /// <summary>What a failed request of this handle issues next.</summary>
        internal System.Action<AsyncOpHandle>? Retry { get; set; }
    }
}
