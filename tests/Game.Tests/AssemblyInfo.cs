// Each test owns its host and world, but the game keeps some state process-wide on purpose (the pending ad rewards,
// the mission's kill count and scope flags, the cache of generated content), so these test classes run one after
// another. The engine's tests, which share nothing, run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
