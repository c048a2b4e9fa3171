// The game's state is class-wide, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
