// Test classes run one after another. The game's static Instance members, events, flags and timer registry, and the
// engine's World.Current that game code reaches them through, exist once per process: two worlds alive at once would
// share them, and tearing either down (GameStatics) would reset them under the other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
