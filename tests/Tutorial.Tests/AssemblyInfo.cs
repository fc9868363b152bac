// The game and the tutorial keep class-wide state (the shared environment, settings, the game logic),
// so the tests run one at a time and each starts from a reset.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
