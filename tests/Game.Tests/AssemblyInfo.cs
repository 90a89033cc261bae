// Each engine keeps its own instances, texts, configuration and log, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
