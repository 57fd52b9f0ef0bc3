// Each test owns a world, but the engine's current world is process-wide: run tests one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
