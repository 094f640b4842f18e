// A simulation plays the game, whose statics are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
