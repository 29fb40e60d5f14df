// The engine's facades read one running instance, so cases run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
