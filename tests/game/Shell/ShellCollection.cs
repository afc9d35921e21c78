using Xunit;

namespace Zenthra.Game.Tests.Shell;

/// <summary>The hub and the popup queue are process-wide, so their tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellCollection
{
    public const string Name = "Shell";
}
