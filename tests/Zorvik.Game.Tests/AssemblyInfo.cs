// The game master's saved state is class-wide, as the game defines it, and new objects join the process-wide
// current runtime: the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
