// The engine keeps one current runtime and the game keeps its singletons in statics, as a game does;
// tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
