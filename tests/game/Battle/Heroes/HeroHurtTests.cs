/*
 * Sends hits and heals through UnitHurtParameters at a hero in a running battle and checks what
 * reaches its health and its hurt count. Each test starts from the 1000 health of the fixture, and
 * time for the protection window passes only through explicit updateHurt calls.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroHurtTests
{
    /// <summary>
    /// The sign of change picks the effect: negative takes health, positive restores it. Each call
    /// uses a new foe, so protection cannot depend on who struck before.
    /// </summary>
    private static void hit(Hero hero, double change)
    {
        var foe = new TestHealthUnit();
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = foe,
            targetUnit = hero,
            change = change,
        };
        ps.hurt();
    }

    [Fact]
    public void AHitShieldsTheHeroFromDamageForHalfASecondButNotFromHeals()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = HeroFixture.holding();
        hit(hero, -100);
        Assert.Equal(900, hero.currentHealth);
        // The hurt state is still pending here, because the machine has not been updated since the
        // hit.
        Assert.Equal(State.HeroHurt, hero.stateMachine!.nextState?.stateType);

        // At 0.3 s the window is open: the second -100 is refused, while the +50 lifts 900 to 950.
        hero.updateHurt(0.3f);
        hit(hero, -100);
        Assert.Equal(900, hero.currentHealth);
        hit(hero, 50);
        Assert.Equal(950, hero.currentHealth);
        Assert.True(hero.isProtect);

        // The total is now 0.6 s, past the half second, so the hit lands and 950 becomes 850.
        hero.updateHurt(0.3f);
        hit(hero, -100);
        Assert.Equal(850, hero.currentHealth);
        Assert.Equal(2f, hero.ins!.getBattleParameters(Hero.HurtCountKey)); // neither the refused hit nor the heal counts
    }

    [Fact]
    public void AHealThroughTheHitPipelineAsksForNoDisplayOfItsOwn()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = HeroFixture.holding();
        hit(hero, -100);
        var errors = new System.Collections.Generic.List<string>();
        System.Action<string, string> previous = Zenthra.Foundation.LogUtils.sink;
        // The log sink is static, so it is put back in finally even when the heal throws;
        // otherwise later tests would write into this list.
        Zenthra.Foundation.LogUtils.sink = (level, line) =>
        {
            if (level == "error")
                errors.Add(line);
        };
        try
        {
            hit(hero, 60);
        }
        finally
        {
            Zenthra.Foundation.LogUtils.sink = previous;
        }
        Assert.Equal(960, hero.currentHealth);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(BattleStatus.Prepare)]
    [InlineData(BattleStatus.FailAnime)]
    public void NothingReachesTheHeroOutsideTheFight(int status)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = HeroFixture.holding();
        // Replaces the WaveStay status set by holding(), under which the same hit would cost 100
        // health.
        host.battle.battleStatus = status;
        hit(hero, -100);
        Assert.Equal(1000, hero.currentHealth);
        Assert.Equal(0f, hero.ins!.getBattleParameters(Hero.HurtCountKey));
    }
}
