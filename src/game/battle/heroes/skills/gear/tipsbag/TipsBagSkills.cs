using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Skills.Gear.TipsBag;

/// <summary>A spirit bullet at the nearest foe; it waits, without end, until there is one.</summary>
public class TipsBagSkill1 : TipsBagEffectSkill
{
    public HealthUnit? targetUnit;

    public override bool checkTriggerEffect()
    {
        targetUnit = hero?.findNearestTarget(null);
        return targetUnit != null;
    }

    public override void triggerEffect()
    {
        base.triggerEffect();
        if (hero == null || targetUnit == null || config?.bullet == null || ps == null)
            return;
        hero.createAQBullet(
            config.bullet,
            targetUnit.footCenter.X,
            targetUnit.footCenter.Y,
            config.elementAnime,
            config.attackRate + hero.tipsBagDamageRate + ps.attackRate,
            ps.scale
        );
    }
}

/// <summary>The hero's sword shield for the row's duration.</summary>
public class TipsBagSkill4 : TipsBagEffectSkill
{
    public override void triggerEffect()
    {
        base.triggerEffect();
        if (config != null)
            hero?.triggerJZZAction?.Invoke(config.duration);
    }
}

/// <summary>Count flying daggers of the row's bullet.</summary>
public class TipsBagSkill5 : TipsBagEffectSkill
{
    public override void triggerEffect()
    {
        base.triggerEffect();
        if (config?.bullet != null)
            hero?.addDFObj(config.bullet, config.count, null);
    }
}

/// <summary>A volley at the farthest foes on screen, 0.2 s apart.</summary>
public class TipsBagSkill10 : TipsBagEffectSkill
{
    public const float VolleyInterval = 0.2f;
    public const string TargetType = "FarthestInScreen";

    public override void triggerEffect()
    {
        base.triggerEffect();
        if (config?.bullet != null)
            hero?.addTJQB(
                config.count,
                config.bullet,
                TargetType,
                config.attackRate,
                VolleyInterval
            );
    }
}

/// <summary>Between count and count1 summoned pets, each drawn from the row's pets.</summary>
public class TipsBagSkill12 : TipsBagEffectSkill
{
    public override void triggerEffect()
    {
        base.triggerEffect();
        if (hero == null || config == null)
            return;
        int n = IC.GetRandom(config.count, config.count1);
        List<PetConfig> candidates = PetDataHandler.Instance.configRoot?.getPetConfigs(config.petId)
            ?? new List<PetConfig>();
        // A row naming no existing pet summons nothing.
        if (candidates.Count == 0)
            return;
        for (int i = 0; i < n; i++)
            hero.createSummonPet(candidates[IntConvert.toCCRandomIndex(candidates.Count)], 1);
    }
}
