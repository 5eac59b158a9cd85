// Game singletons are static, as the game's design has them, so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
