using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>
/// Base of the hero's innate abilities: one overridable handler on each of the hero's combat hooks, and helpers
/// that order swords, bags, volleys and summoned pets from the ability row.
/// </summary>
public class HeroAbility : HeroBaseSkill
{
    public HeroAbilityConfig? skillConfig { get; set; }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        skillConfig = parameters?.GetValueOrDefault("abilityConfig") as HeroAbilityConfig;
    }

    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        skillConfig = parameters?.GetValueOrDefault("abilityConfig") as HeroAbilityConfig;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        Hero? h = hero;
        if (h == null)
            return;
        h.beforeTriggerCriticalAction += beforeTriggerCriticalAction;
        h.hurtUnitEvent += hurtUnitEvent;
        h.hurtFinalStopEvent += hurtFinalStopEvent;
        h.hurtEvent += hurtEvent;
        h.calRealChangeFinshBySourceUnitAction += calRealChangeFinshBySourceUnitAction;
        h.checkCreateBulletAction += checkCreateBulletAction;
        h.checkCreateBulletOverAction += checkCreateBulletOverAction;
        h.beforeCreateBulletAction += beforeCreateBulletAction;
        h.beforeCreateBulletOverAction += beforeCreateBulletOverAction;
        h.heroAttackEvent += heroAttackEvent;
        h.reloadByRecordSuccAction += reloadByRecordSuccAction;
    }

    public override void stop(bool dispose)
    {
        Hero? h = hero;
        if (h != null)
        {
            h.reloadByRecordSuccAction -= reloadByRecordSuccAction;
            h.checkCreateBulletAction -= checkCreateBulletAction;
            h.checkCreateBulletOverAction -= checkCreateBulletOverAction;
            h.beforeCreateBulletAction -= beforeCreateBulletAction;
            h.beforeCreateBulletOverAction -= beforeCreateBulletOverAction;
            h.calRealChangeFinshBySourceUnitAction -= calRealChangeFinshBySourceUnitAction;
            h.beforeTriggerCriticalAction -= beforeTriggerCriticalAction;
            h.hurtUnitEvent -= hurtUnitEvent;
            h.hurtFinalStopEvent -= hurtFinalStopEvent;
            h.hurtEvent -= hurtEvent;
            h.heroAttackEvent -= heroAttackEvent;
        }
        base.stop(dispose);
    }

    // Hook handlers: an ability overrides the ones it reacts to.

    public virtual void beforeTriggerCriticalAction(UnitHurtParameters ps) { }

    public virtual void hurtUnitEvent(UnitHurtParameters ps) { }

    public virtual void hurtFinalStopEvent(UnitHurtParameters ps) { }

    public virtual void hurtEvent(UnitHurtParameters ps) { }

    public virtual void calRealChangeFinshBySourceUnitAction(UnitHurtParameters ps) { }

    public virtual void checkCreateBulletAction(CheckBulletIns ins, int type) { }

    public virtual void checkCreateBulletOverAction(CheckBulletIns ins, int type) { }

    public virtual void beforeCreateBulletAction(BulletIns ins, int type) { }

    public virtual void beforeCreateBulletOverAction(BulletIns ins, int type) { }

    public virtual void heroAttackEvent(
        Unit? target,
        double attackRate,
        int source,
        int sourceId
    ) { }

    public virtual void reloadByRecordSuccAction() { }

    // Helpers.

    private static T? pickOne<T>(List<T>? rows)
        where T : class =>
        rows == null || rows.Count == 0
            ? null
            : rows[RandomSync.randomSharedInstance.Next(rows.Count)];

    /// <summary>Orbiting swords drawn from the row's bullets, tallied by row.</summary>
    public void addJZList(int count)
    {
        if (hero?.addJZListAction == null || skillConfig == null)
            return;
        var tally = new OrderedDictionary<BulletConfig, int>();
        for (int i = 0; i < count; i++)
        {
            BulletConfig? row = pickOne(skillConfig.bullets);
            if (row != null)
                tally[row] = tally.GetValueOrDefault(row) + 1;
        }
        hero.addJZListAction(tally, skillConfig.Duration, tag);
    }

    public void addTipsBag(bool stat, int count, float attackRate)
    {
        if (hero == null || skillConfig == null)
            return;
        for (int i = 0; i < count; i++)
        {
            TipsBagConfig? row = pickOne(skillConfig.tipsBag);
            if (row == null)
                continue;
            hero.addTipsBag(
                new TipsBagParameters(row)
                {
                    statCount = stat,
                    attackRate = attackRate,
                    scale = 1f,
                }
            );
        }
    }

    /// <summary>A volley at the row's attack rate: at most 0 reads 0.2, above 0.5 gets the special element look.</summary>
    public void addTJQB(int count, string targetType)
    {
        if (hero?.addTJQBAction == null || skillConfig?.bullet == null)
            return;
        float rate = skillConfig.Attack;
        var ps = new TJQBParameters(skillConfig.bullet)
        {
            interval = skillConfig.Interval,
            targetType = targetType,
            count = count,
            attackRate = rate <= 0f ? 0.2f : rate,
        };
        if (rate > 0.5f)
        {
            ps.elementAnime = "7";
            ps.zOrder = -1;
        }
        hero.addTJQBAction(ps);
    }

    public void addDF(int count)
    {
        if (hero != null && skillConfig?.bullet != null)
            hero.addDFObj(skillConfig.bullet, count, null);
    }

    public void addPet(int count)
    {
        if (hero == null || skillConfig == null)
            return;
        for (int i = 0; i < count; i++)
        {
            PetConfig? row = pickOne(skillConfig.pets);
            if (row != null)
                hero.createPet(
                    new PetIns
                    {
                        sourceHero = hero,
                        config = row,
                        isSummon = true,
                    }
                );
        }
    }
}
