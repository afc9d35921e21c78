/*
 * Checks how typed hero properties read their stored values, and how long protection lasts when it
 * is triggered directly, without a hit or a state machine.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroPropertyTests
{
    [Fact]
    public void ABagDamageBonusBelowOneCountsWhileTheBagRangeReadsWhole()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // Both properties start at base 0 in Add mode, so the rune's entry alone makes up the
        // value.
        Hero hero = HeroFixture.hero(
            ("tipsBagDamageRate", 0, UnitCalculate.Add),
            ("tipsBagRange", 0, UnitCalculate.Add)
        );
        hero.setPropertyValue("tipsBagDamageRate", "rune", 0.8, false, 0);
        hero.setPropertyValue("tipsBagRange", "rune", 2.5, false, 0);
        // The rate keeps its fraction, since cutting 0.8 to a whole number would lose the bonus;
        // the range of 2.5 reads as 2.
        Assert.Equal(0.8f, hero.tipsBagDamageRate, 5);
        Assert.Equal(2f, hero.tipsBagRange);
    }

    [Fact]
    public void TheProtectionWindowClosesHalfASecondAfterAHit()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        hero.triggerProtect();
        // 0.3 s lies inside the half second; the second step brings 0.6 s and closes the window.
        hero.updateHurt(0.3f);
        Assert.True(hero.isProtect);
        hero.updateHurt(0.3f);
        Assert.False(hero.isProtect);
    }
}
