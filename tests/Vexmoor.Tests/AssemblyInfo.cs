// The game is one set of static state, so tests that boot it run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
