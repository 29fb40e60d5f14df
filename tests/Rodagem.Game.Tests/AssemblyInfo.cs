// The game shares class-level state between components, so cases run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
