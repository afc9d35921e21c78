using Xunit;

// The engine keeps one current runtime per process, and the game's singletons live on it, so the game's tests run
// one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
