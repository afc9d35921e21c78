using Xunit;

namespace Zenthra.Game.Tests.Foundation;

/// <summary>Tests that make an engine of their own run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Foundation engine";
}
