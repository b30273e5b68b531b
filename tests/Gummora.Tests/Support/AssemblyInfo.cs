// The game keeps one current loop and a few controller statics; tests that boot it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
