// The engine keeps its clocks, input and random generator in static state, so tests that run a game run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
