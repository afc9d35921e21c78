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
public class HeroAbility : HeroHookedSkill
{
    public HeroAbilityConfig? skillConfig { get; set; }

    protected override void takeParameters(Dictionary<string, object?>? parameters) =>
        skillConfig = parameters?.GetValueOrDefault("abilityConfig") as HeroAbilityConfig;

    public HeroAbility()
    {
        heroHooks = handlerHooks(reloadByRecordSucc: () => reloadByRecordSuccAction());
    }

    // Hook handlers: an ability overrides the ones it reacts to; the hit, bullet and attack ones come from the base.

    public virtual void reloadByRecordSuccAction() { }

    // Helpers.

    /// <summary>Orbiting swords drawn from the row's bullets, tallied by row.</summary>
    public void addJZList(int count)
    {
        if (skillConfig != null)
            HeroRowEffects.addJZList(hero, skillConfig.bullets, skillConfig.Duration, tag, count);
    }

    public void addTipsBag(bool stat, int count, float attackRate)
    {
        if (hero == null || skillConfig == null)
            return;
        for (int i = 0; i < count; i++)
        {
            TipsBagConfig? row = HeroRowEffects.pickOne(skillConfig.tipsBag);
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
        if (skillConfig != null)
            HeroRowEffects.addPet(hero, skillConfig.pets, count);
    }
}
