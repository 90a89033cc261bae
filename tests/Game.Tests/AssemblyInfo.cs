// Class-wide instance slots and the engine's static log sink are shared, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
