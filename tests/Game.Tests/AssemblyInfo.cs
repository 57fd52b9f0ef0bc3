// The engine keeps one current world; tests in this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
