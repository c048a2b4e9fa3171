// A game played in this process owns the process's current runtime while it runs, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
