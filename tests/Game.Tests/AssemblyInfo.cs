// The game keeps class-wide state (the shared environment, settings, the game context), so its tests
// run one at a time and each starts from a reset.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
