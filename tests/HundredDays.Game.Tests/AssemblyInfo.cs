// The game state is one static record, so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
