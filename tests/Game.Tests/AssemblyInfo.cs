// The engine keeps one static current world, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
