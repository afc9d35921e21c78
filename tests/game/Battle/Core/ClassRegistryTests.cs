using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.States.Poses;

namespace Zenthra.Game.Tests.Battle.Core;

public sealed class ClassRegistryTests
{
    // Data names classes by their short name alone: a second class of that name would hide both from the tables.
    [Fact]
    public void EveryClassDataCanNameIsFoundByItsShortNameAlone()
    {
        Assert.Empty(ClassRegistry.ambiguousNames());
        Assert.Equal(typeof(FoeDull), ClassRegistry.find(nameof(FoeDull)));
        Assert.Equal(typeof(StateMachine), ClassRegistry.find(nameof(StateMachine)));
    }
}
