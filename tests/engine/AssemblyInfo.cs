using Xunit;

// Every engine test makes its own engine, and the engine is one a process: run them one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
