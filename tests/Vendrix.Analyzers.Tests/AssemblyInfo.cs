// Each test compiles its own snippet; nothing is shared, but one at a time keeps the compiler's memory low.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
