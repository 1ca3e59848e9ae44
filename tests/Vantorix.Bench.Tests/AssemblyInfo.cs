// Level runs keep the game's state in class-wide fields: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
