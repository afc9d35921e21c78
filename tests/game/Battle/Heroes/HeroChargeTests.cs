/*
 * Steps a hero's charge through its cycle of Prepare, Stay and Over by feeding it time in tenths
 * of a second, and checks what builds, blocks and spends it. The charge is bound to a holding
 * hero, and its effect result must be true before time counts. The last test needs no hero: it
 * sets the status by hand to see which charge the skill hooks listen to.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroChargeTests
{
    /// <summary>
    /// Rounds the number of steps, since a plain cast could lose one to float error: 0.9 seconds
    /// must give nine updates, not eight.
    /// </summary>
    private static void hold(HeroChargeObject charge, float seconds)
    {
        for (int i = 0; i < (int)System.MathF.Round(seconds / 0.1f); i++)
            charge.enableUpdate(0.1f);
    }

    /// <summary>
    /// The hero's xlTime is added to the one second each further layer takes, so the default 0.5
    /// makes it 1.5 seconds.
    /// </summary>
    private static (Hero hero, HeroChargeObject charge) Charging(float xlTime = 0.5f)
    {
        (Hero hero, HeroTestHost _) = HeroFixture.holding(("xlTime", xlTime, UnitCalculate.Add));
        var charge = new HeroChargeObject();
        charge.startWithUnit(hero);
        charge.effectObj.result = true;
        return (hero, charge);
    }

    [Fact]
    public void HoldingChargesInLayersAndAnAttackSpendsIt()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero _, HeroChargeObject charge) = Charging();
        int layers = 0;
        charge.changeChargeLayerAction += _ => layers++;

        hold(charge, 0.9f);
        // Without the restart, the two holds of 0.9 would add up to 1.8 seconds and the charge
        // would already be in Stay.
        charge.touchAttackBtnAction(); // a press during the preparation starts the second again
        hold(charge, 0.9f);
        Assert.Equal(HeroChargeStatus.Prepare, charge.status);
        hold(charge, 0.1f);
        Assert.Equal((HeroChargeStatus.Stay, 1), (charge.status, charge.chargeLayer));
        hold(charge, 1.5f); // one second plus the extra time to the next layer
        Assert.Equal(2, charge.chargeLayer);
        // Ten more seconds add no layer, so two is the most this hero can hold.
        hold(charge, 10f);
        Assert.Equal(2, charge.chargeLayer);

        charge.prepareEndCharge();
        Assert.True(charge.inCharge);
        Assert.False(charge.inChargeOnlyStay);
        charge.endCharge(false);
        // The layer action has fired three times: up to 1, up to 2, and back to 0 when the charge
        // ended.
        Assert.Equal((HeroChargeStatus.Over, 0, 3), (charge.status, charge.chargeLayer, layers));
        charge.enableUpdate(0.1f);
        Assert.Equal(HeroChargeStatus.Prepare, charge.status);
    }

    [Fact]
    public void NothingChargesWithoutASkillOutsideAWaveOrWhileTheHeroIsNotHolding()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroChargeObject charge) = Charging();
        // Two seconds would be twice the time needed for the first layer, so only the false result
        // holds the charge back.
        charge.effectObj.result = false;
        hold(charge, 2f);
        Assert.Equal(HeroChargeStatus.Prepare, charge.status);

        // Turned on again so that the finished wave is the only thing left to stop the charge.
        charge.effectObj.result = true;
        hero.battleObject!.battleStatus = BattleStatus.WaveOver;
        hold(charge, 2f);
        Assert.Equal(HeroChargeStatus.Prepare, charge.status);
    }

    [Fact]
    public void DeathSpendsAHeldCharge()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroChargeObject charge) = Charging();
        hold(charge, 1f);
        Assert.True(charge.inCharge);
        // Raises the death action alone, without a death state, so the charge must end through its
        // own handler on it.
        hero.enterDeathAction?.Invoke();
        Assert.Equal(HeroChargeStatus.Over, charge.status);
    }

    [Fact]
    public void SkillHooksSitOnOneChargeAtATimeAndComeOffIt()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var first = new HeroChargeObject();
        var second = new HeroChargeObject();
        int begun = 0,
            ended = 0;
        var hooks = new ChargeHooks { begin = _ => begun++, end = _ => ended++ };

        hooks.attach(first);
        hooks.attach(second); // the handlers move to the charge the hero took up
        first.status = HeroChargeStatus.Stay;
        Assert.Equal(0, begun);
        second.status = HeroChargeStatus.Stay;
        Assert.Equal(1, begun);

        hooks.detach();
        // Leaving Stay would normally raise the end hook; the count of 0 also shows that detaching
        // does not raise it.
        second.status = HeroChargeStatus.Over;
        Assert.Equal(0, ended);
        Assert.Null(hooks.hooked);
    }
}
