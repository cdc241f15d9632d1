// The game's class-level instance fields are per process, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
