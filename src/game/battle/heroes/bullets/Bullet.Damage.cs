using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Bullets;

// Hits: what the damage object asks, the hit record handed to the target's hurt pipeline, the elements that
// follow it, and the armed strikes of bullets that hit in step with their animation.
public partial class Bullet
{
    public virtual bool canUpdateDamage() => true;

    public virtual bool checkContact(Contact2D contact) =>
        contact.otherUnit != null && checkContactUnit(contact.otherUnit);

    /// <summary>An assailable unit that, when it has health, can be attacked now.</summary>
    public virtual bool checkContactUnit(Unit unit) =>
        unit.assailable && (unit is not HealthUnit health || health.canBeAttackObj.result);

    public virtual void beginContactByOnce(Contact2D contact) => deleteDirty();

    public virtual void addDamageUnit(DamageUnitObject damageUnit) { }

    public virtual void removeDamageUnit(DamageUnitObject damageUnit) { }

    public virtual void triggerTargetDamageByParameters(Unit unit, DamageUnitObject damageUnit) =>
        triggerTargetDamage(unit);

    public virtual void triggerTargetDamageByContact(Unit unit, Contact2D contact) =>
        triggerTargetDamage(unit);

    public virtual void updateMultipleTimes(float dt) { }

    public virtual bool checkTriggerTargetDamage(Unit? unit) =>
        unit != null && unit.active && !unit.deleteLater;

    /// <summary>One hit: the record goes through the target's hurt pipeline, then the elements follow.</summary>
    public virtual void triggerTargetDamage(Unit unit)
    {
        if (!checkTriggerTargetDamage(unit))
            return;
        _impactPoint = unit.bodyCenter;
        impactType = BulletImpactType.Contact;
        getHurtParameters(unit)?.hurt();
        triggerTargetElement(unit);
        triggerTargetDamageSucc(unit);
    }

    public virtual void triggerTargetDamageSucc(Unit unit) { }

    /// <summary>The hit record, or none when the bullet's attack works out at zero or less.</summary>
    public virtual UnitHurtParameters? getHurtParameters(Unit unit)
    {
        double power = attack;
        if (power <= 0d)
            return null;
        var record = new UnitHurtParameters(ins.hurtTypes);
        record.addHurtSource(ins.hurtSources);
        record.addHurtSource(UnitHurtSource.Bullet);
        // Each hit starts from the bullet's crit; the hooks' additions (a book, a rune, a sign) are for this hit only.
        record.critData = ins.critData?.copy();
        record.baseChange = -baseAttack;
        record.change = -power;
        record.bulletIns = ins;
        record.sourceUnit = sourceHealthUnit;
        record.targetUnit = unit as HealthUnit;
        record.currentUnit = this;
        if (sourceHealthUnit is { } source)
        {
            source.updateHurtParameters(record, UnitHurtType.Other);
            if (ins.needSourceUnitNormalDamageRate)
                record.rate += source.getNormalDamageRate();
        }
        return record;
    }

    /// <summary>The launch's elements as one offer, then each of the row's own elements on its own.</summary>
    public virtual void triggerTargetElement(Unit unit)
    {
        if (sourceHealthUnit is not { } source || unit is not HealthUnit target)
            return;
        if (ins.elements is { Count: > 0 })
            source.triggerElementToTarget(
                new ElementParameters(target, ins.elements, ins.hurtSources)
            );
        if (bulletConfig.elements == null)
            return;
        foreach (ElementConfig row in bulletConfig.elements)
            source.triggerOneElementToTarget(new ElementParameters(target, row, ins.hurtSources));
    }

    public virtual bool canTriggerHurtUnit(Unit unit) => unit.active && unit.assailable;

    /// <summary>One armed strike: the first unit still touching, in order of first touch, that can be hurt.</summary>
    public virtual void updateTriggerHurtByUnits()
    {
        if (!canTriggerHurt || damageObject.damageUnits.Count == 0)
            return;
        foreach (DamageUnitObject record in damageObject.damageUnits.ToArray)
        {
            // A record left by a foe that died is no target, even once its pooled object walks again as another foe.
            if (!record.sameUnit || !canTriggerHurtUnit(record.unit))
                continue;
            canTriggerHurt = false;
            triggerTargetDamageByParameters(record.unit, record);
            return;
        }
    }

    /// <summary>As the armed strike, but every recorded unit that can be hurt is struck; with none, it stays armed.</summary>
    public virtual void updateTriggerHurtByOnce()
    {
        if (!canTriggerHurt || damageObject.damageUnits.Count == 0)
            return;
        foreach (DamageUnitObject record in damageObject.damageUnits.ToArray)
        {
            // As above: a dead foe's record is no target.
            if (!record.sameUnit || !canTriggerHurtUnit(record.unit))
                continue;
            canTriggerHurt = false;
            triggerTargetDamageByParameters(record.unit, record);
        }
    }
}
