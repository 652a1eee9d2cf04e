// The game state is one record per process, so the cases of this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
