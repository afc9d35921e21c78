using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Rules;

// Every hit, heal, maximum-health change and element hit of the unit.
public partial class HealthUnit
{
    /// <summary>Takes one hit or heal; an inactive unit hands the record back untouched.</summary>
    public override UnitHurtParameters hurt(UnitHurtParameters ps)
    {
        if (!active)
            return ps;
        HealthUnit owner = healthUnit;
        ps.targetUnit = owner;
        ps.calRealChange();
        if (ps.isDamage && ps.sourceUnit != null)
            unitOnAttackedEvent?.Invoke(ps.sourceUnit, ps);
        if (!ps.force)
        {
            skillManager.changeHealthByHurt(ps);
            skillManager.willChangeHealthByHurt(ps);
        }
        owner.healthIns?.changeHealthByHurt(ps);
        if (!ps.force)
            skillManager.afterChangeHealthByHurt(ps);
        battleObject?.changeHealthByHurtAction?.Invoke(ps);
        return base.hurt(ps);
    }

    /// <summary>The crit roll of this unit as a hit's source; its normal attacks may draw from a fixed deck.</summary>
    public bool checkTriggerCrit(double rate, bool normal)
    {
        if (critByNormal && normal && critObj != null)
            return critObj.checkTrigger(rate);
        return FloatConvert.toCCRandom01(1f) <= rate;
    }

    /// <summary>The summed reduction of a hit on this unit; the damage is multiplied by (1 + sum).</summary>
    public double getDamageReduce(UnitHurtParameters p)
    {
        double sum = 0;
        if (p.bulletSource)
            sum += bulletDamageReduce;
        if (p.sourceUnit is Foe foe)
            sum += foe.foeConfig?.isBoss == true ? bossDamageReduce : mobsDamageReduce;
        return sum;
    }

    public void triggerInvincibleDefense()
    {
        triggerInvincibleDefenseEvent?.Invoke();
        if (group == UnitGroup.Hero)
            GameSoundManager.playSFX(CommonDefine.JinzhongzhaobeidaSFX, 1f);
    }

    // A fallen unit takes no healing, and no skill hears of one: only a revive brings it back, so a kill, a heart or a
    // book that heals after the hero's fall leaves it fallen.
    private bool fallen => _healthIns is { dead: true };

    /// <summary>
    /// Heals by an amount; the cure effect shows even when nothing is healed. The number shows what the heal gives
    /// back: a heal larger than the health missing shows only the missing part, and one at full health shows none.
    /// </summary>
    public override void cure(double count)
    {
        if (fallen)
            return;
        healthUnit.addCureEffectAnime();
        if (Mathd.isZero(count))
            return;
        double restored = Math.Min(count, maxHealth - currentHealth);
        if (!Mathd.isZero(restored))
            showHealNumber(restored);
        _healthIns?.changeHealthByCure(count);
        base.cure(count);
    }

    /// <summary>Heals a share of the maximum health, never more than is missing.</summary>
    public void cureByRate(double rate, int source)
    {
        if (fallen)
            return;
        double max = maxHealth;
        double missing = max > 0 ? 1 - currentHealth / max : 0;
        rate = Math.Min(rate, missing);
        var ps = new UnitCureParameters { source = source, count = max * rate };
        cureCalRealChangeEvent?.Invoke(ps);
        cure(ps.count);
    }

    /// <summary>Heals a share of the health the unit came into the battle with, never above the maximum.</summary>
    public void cureByOriginRate(double rate, int source)
    {
        if (fallen)
            return;
        var ps = new UnitCureParameters { source = source, originRate = rate };
        beforeCureCalRealChangeEvent?.Invoke(ps);
        ps.count = (_healthIns?.originMaxHealth ?? 0) * ps.originRate;
        cureCalRealChangeEvent?.Invoke(ps);
        ps.count = Math.Min(ps.count, maxHealth - currentHealth);
        cure(ps.count);
    }

    public void changeMaxHealth(UnitHealthParameters param, string key, bool byAdd)
    {
        cureCalMaxHealthChangeEvent?.Invoke(param);
        setPropertyValue("healthRate", key, param.count, byAdd, 0);
        changeMaxHealthAction?.Invoke();
    }

    public void changeMaxHealthByCount(UnitHealthParameters param)
    {
        cureCalMaxHealthChangeEvent?.Invoke(param);
        if (_healthIns != null)
        {
            _healthIns.healthObj.maxObj.extraMaxResult += param.count;
            _healthIns.changeHealth(0);
            _healthIns.triggerHealthEvent();
        }
        changeMaxHealthAction?.Invoke();
    }

    /// <summary>Offers every element row of the record, one copy each.</summary>
    public void triggerElementToTarget(ElementParameters parameters)
    {
        if (parameters.cons == null || parameters.cons.Count == 0)
            return;
        foreach (ElementConfig con in parameters.cons)
        {
            ElementParameters one = parameters.copy();
            one.con = con;
            triggerOneElementToTarget(one);
        }
    }

    public void triggerOneElementToTarget(ElementParameters parameters)
    {
        if (parameters.con == null)
            return;
        parameters.sourceUnit = this;
        triggerElementAction?.Invoke(parameters);
    }

    /// <summary>
    /// An element hit from this unit; with no rate given, the element's own rate plus this unit's bonus for the kind,
    /// or the element's default rate. No usable rate makes no hit.
    /// </summary>
    public UnitHurtParameters? triggerElementHurt(
        int hurtType,
        HealthUnit targetUnit,
        ElementConfig? con,
        List<int>? hurtSource,
        bool triggerAnime,
        float attackRate
    )
    {
        if (con != null && FloatConvert.isZero(attackRate))
        {
            attackRate = con.attackRate + elementBonus(hurtType);
            if (FloatConvert.isZero(attackRate))
                attackRate = con.defaultAttackRate;
        }
        if (FloatConvert.isZero(attackRate))
            return null;
        var ps = new UnitHurtParameters(hurtType)
        {
            targetUnit = targetUnit,
            sourceUnit = this,
            change = -(attack * attackRate),
            triggerHurtAnime = triggerAnime,
        };
        if (hurtSource != null)
            ps.addHurtSource(hurtSource);
        ps.hurt();
        return ps;
    }

    private float elementBonus(int hurtType) =>
        hurtType switch
        {
            UnitHurtType.Dot => dotDamageRate,
            UnitHurtType.Freeze or UnitHurtType.FreezeRemove => freezeDamageRate,
            UnitHurtType.Electric => elecDamageRate,
            _ => 0f,
        };
}
