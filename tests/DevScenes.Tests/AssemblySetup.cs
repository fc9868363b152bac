// The cheat keys act on the game's class-wide settings instance; tests that make one must not race.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
