// The game's singletons and the save key are process-wide statics, so tests that start hosts must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
