// The stage, the clock and the singletons are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
