/*
 * Steps a pet keeper by hand to check how it hands out attack turns. A turn comes after half a
 * second of preparing, is then held, and the countdown for the next pet begins only after
 * enterPetPrepare.
 */
using Xunit;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroPetTurnTests
{
    [Fact]
    public void PetsOfOneCooldownTakeTurnsHalfASecondApart()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var keeper = new HeroPetObject();
        keeper.start();
        var first = new Pet();
        var second = new Pet();
        keeper.addPet(first);
        keeper.addPet(second);

        // 0.4 s is short of the half second; the further 0.1 s completes it and grants the turn to
        // the first pet only.
        keeper.update(0.4f);
        Assert.False(first.canAttack);
        keeper.update(0.1f);
        Assert.True(first.canAttack);
        Assert.False(second.canAttack);

        keeper.update(5f); // the turn is held until the pet starts its attack
        Assert.False(second.canAttack);
        keeper.enterPetPrepare();
        keeper.update(0.5f);
        Assert.True(second.canAttack);
        // The index counts from zero, so 1 is the second pet.
        Assert.Equal(1, keeper.petAttackIndex);
    }

    [Fact]
    public void AKeeperWithoutPetsRetriesWithoutGrantingAnything()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var keeper = new HeroPetObject();
        keeper.start();
        keeper.update(0.5f);
        Assert.Equal(HeroPetStatus.Prepare, keeper.petStatus);
        // With no pet to choose, the index stays at -1 and the keeper remains in Prepare.
        Assert.Equal(-1, keeper.petAttackIndex);
    }
}
