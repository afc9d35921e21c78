using System;
using System.Collections.Generic;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// One hit or heal on its way: what it is, who deals and takes it, the change asked for with its rates, and what the
/// damage formula made of it after the skills of both sides had their say.
/// </summary>
public class UnitHurtParameters : HurtParameters
{
    public HealthUnit? sourceUnit;
    public HealthUnit? targetUnit;
    public Unit? currentUnit;

    /// <summary>The hit's base attack as a negative number; the base of the crit bonus when not zero.</summary>
    public double baseChange;

    /// <summary>Negative is damage, positive a heal.</summary>
    public double change;
    public double rate = 1;

    /// <summary>Fixed damage: no percent, crit, final rate, reduction, invincibility or dodge.</summary>
    public bool force;
    public bool triggerHurtAnime = true;
    public bool triggerSound = true;
    public bool triggerEffect = true;
    public CritData? critData;
    public BulletIns? bulletIns;
    public PercentData? percentData;
    public bool isDodging;
    public double realBaseAttack;
    public double realAttack;
    public double realChange;
    public double originRealChange;
    public double extraRate;
    public double finalChangeRate = 1;
    public string? tag;
    public float hurtAnimePrepareTime;
    public bool triggerQtSign;

    /// <summary>-1 is an ordinary hit.</summary>
    public UnitHurtParameters(int kind)
        : base(kind) { }

    public UnitHurtParameters(IList<int> kinds)
        : base(kinds) { }

    public override void clear() => attackRate = 1;

    public bool isHeal => realChange > 0;

    public bool isHurt => realChange < 0;

    public bool isDamage => Mathd.isZero(realChange);

    public HealthUnitIns? sourceIns => sourceUnit?.healthIns;

    public HealthUnitIns? targetIns => targetUnit?.healthIns;

    public void changeBaseAttack(double amount) => realBaseAttack += amount;

    public void changeAttack(double amount) => realAttack += amount;

    public void changeReal(double amount) => realChange += amount;

    public void changeRealByChange(double factor) => realChange += change * factor;

    public string realAttackString => ObjectConvert.toMPNString(realAttack);

    public string realChangeString => ObjectConvert.toMPNString(realChange);

    public void addCrit(double critRate, double dmgRate) =>
        critData = new CritData { rate = critRate, dmgRate = dmgRate };

    public void updateCrit(double critRate, double dmgRate)
    {
        if (critData == null)
        {
            addCrit(critRate, dmgRate);
            return;
        }
        critData.rate += critRate;
        critData.dmgRate += dmgRate;
    }

    public void replaceCrit(double critRate, double dmgRate)
    {
        if (critData == null)
            return;
        critData.rate = critRate;
        critData.dmgRate = dmgRate;
    }

    /// <summary>Without crit data this makes some with a bonus of 0, which cannot crit until a hook raises it.</summary>
    public void replaceCritRate(double critRate)
    {
        if (critData == null)
            addCrit(critRate, 0);
        else
            critData.rate = Math.Max(critData.rate, critRate);
    }

    public void replaceCritDmgRate(double dmgRate)
    {
        if (critData != null)
            critData.dmgRate = dmgRate;
    }

    public void updateCritExtraRate(double amount)
    {
        if (critData != null)
            critData.extraRate += amount;
    }

    public void updateCritExtraDmgRate(double amount)
    {
        if (critData != null)
            critData.extraDmgRate += amount;
    }

    public void addPercent(double percentRate)
    {
        if (percentRate > 0)
            percentData = new PercentData { percentRate = percentRate };
    }

    public void updatePercent(double percentRate)
    {
        if (percentData == null)
            addPercent(percentRate);
        else
            percentData.percentRate += percentRate;
    }

    /// <summary>
    /// Runs the hit through both sides' hooks and the target's hurt pipeline. A target already dead or gone takes
    /// nothing, so the hitter hears of no hit either: the killing blow's element or a second swing on the corpse is no
    /// second kill and no counted hit.
    /// </summary>
    public virtual void hurt()
    {
        if (targetUnit is { active: false })
            return;
        if (sourceUnit != null && change < 0)
            sourceUnit.hurtStartEvent?.Invoke(this);
        targetUnit?.beHurtStartEvent?.Invoke(this);
        targetUnit?.hurt(this);
        if (sourceUnit != null)
        {
            sourceUnit.damage(this);
            if (change < 0)
            {
                sourceUnit.hurtStopEvent?.Invoke(this);
                sourceUnit.hurtFinalStopEvent?.Invoke(this);
            }
        }
        targetUnit?.beHurtStopEvent?.Invoke(this);
    }

    /// <summary>
    /// The damage formula: hooks of both units adjust the record at fixed points, then the crit, the final rate, the
    /// target's damage reduction, its invincibility and its dodge decide the change to apply.
    /// </summary>
    public void calRealChange()
    {
        if (change > 0)
        {
            realChange = change * rate;
            return;
        }
        extraRate = 0;
        sourceUnit?.beforeTriggerHurtBySourceUnitAction?.Invoke(this);
        targetUnit?.beforeTriggerHurtByTargetUnitAction?.Invoke(this);
        realBaseAttack = change * (rate + extraRate);
        if (force)
        {
            realAttack = realChange = realBaseAttack;
            return;
        }
        sourceUnit?.triggerPercentAction?.Invoke(this);
        if (percentData != null)
        {
            addHurtType(UnitHurtType.Percent);
            realAttack = realChange = -((targetUnit?.maxHealth ?? 0) * percentData.percentRate);
            return;
        }
        if (sourceUnit != null)
        {
            sourceUnit.initTriggerCriticalAction?.Invoke(this);
            sourceUnit.beforeTriggerCriticalAction?.Invoke(this);
            sourceUnit.beforeTriggerCriticalOverAction?.Invoke(this);
        }
        double v = realBaseAttack;
        if (sourceUnit != null)
        {
            if (critData != null)
                v += rollCrit(sourceUnit, critData);
            sourceUnit.afterTriggerCriticalAction?.Invoke(this);
        }
        realAttack = Math.Min(0, v);
        if (critical && sourceUnit != null)
            sourceUnit.hurtAddCriticalAction?.Invoke(this);
        realAttack *= finalChangeRate;
        realChange = originRealChange = realAttack;
        sourceUnit?.calRealChangeFinshBySourceUnitAction?.Invoke(this);
        targetUnit?.calRealChangeFinishByTargetUnitAction?.Invoke(this);
        if (targetUnit == null)
            return;
        // Reductions stack by adding up; however many a unit gathers, they can shrink a hit to nothing but never
        // turn it into a heal.
        realChange = Math.Max(0, 1 + targetUnit.getDamageReduce(this)) * realChange;
        if (targetUnit.invincible)
        {
            targetUnit.triggerInvincibleDefense();
            realAttack = realChange = 0;
            return;
        }
        float r = FloatConvert.toCCRandom01(1);
        if (targetUnit.dodge > r)
            isDodging = true;
        else
            targetUnit.checkTriggerDodgeAction?.Invoke(this);
        if (!isDodging)
            return;
        targetUnit.mainData?.statTriggerDodge();
        targetUnit.triggerDodgeSuccAction?.Invoke(this);
        realAttack = realChange = 0;
    }

    // A crit needs a bonus multiplier above 1; its bonus is the base change times the final multiplier.
    private double rollCrit(HealthUnit source, CritData crit)
    {
        double chance = crit.rate * Math.Max(1 - crit.extraRate, 0);
        if (!source.checkTriggerCrit(chance, isHurtType(UnitHurtType.Normal)) || crit.dmgRate <= 1)
            return 0;
        addHurtType(UnitHurtType.Critical);
        addHurtSource(UnitHurtSource.Critical);
        double baseValue = Mathd.isAbsZero(baseChange) ? change : baseChange;
        source.mainData?.statTriggerCrit();
        return baseValue * crit.dmgRate * (crit.extraDmgRate + 1);
    }
}
