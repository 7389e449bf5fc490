// The data holder, its instance and the save key are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
