// The game state is one record per process, as in the game; tests that touch it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
