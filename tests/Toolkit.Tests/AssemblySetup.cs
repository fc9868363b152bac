// The resource manager's caches are process-wide by design; tests that share them must not race.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
