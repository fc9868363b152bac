namespace Brem.SceneBremLib;

public sealed partial class ResourceManager
{
    /// <summary>
    /// What a caller holds while an asset is on its way. It finishes exactly once: when the asset is in
    /// the cache, or, after <see cref="MaxTries"/> failed requests in a row, with <see cref="Failed"/> set
    /// and no object. A failed request is asked for again on the same handle until then.
    /// </summary>
    public sealed class AsyncOpHandle
    {
        public delegate void Action(AsyncOpHandle sender);

        private bool _IsFinished;

        public event Action? Finished;

        /// <summary>The cache key of the load; a retry reads it back.</summary>
        public string Name { get; set; } = string.Empty;

        /// <summary>Requests a handle makes before it gives up: a failure that has not healed by then will not.</summary>
        public const int MaxTries = 30;

        /// <summary>The loaded asset (for groups, the whole list); null until the load has finished, and after a failure.</summary>
        public object? Object { get; set; }

        /// <summary>True when the handle finished without its asset; <see cref="Error"/> says why.</summary>
        public bool Failed { get; internal set; }

        public string? Error { get; internal set; }

        /// <summary>Failed requests so far.</summary>
        internal int Tries { get; set; }

        public bool IsFinished
        {
            get => _IsFinished;
            set
            {
                if (_IsFinished == value)
                    return;
                _IsFinished = value;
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
