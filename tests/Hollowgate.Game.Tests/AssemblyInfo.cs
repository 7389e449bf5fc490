// The game's singletons keep a static Instance, so tests that start hosts must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
