// The engine is a web of process-wide facades: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
