// The data holder's reader starts the game's process-wide singleton, so no two tests here run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
