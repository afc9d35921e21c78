using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Collections;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>
/// Turns the contacts a bullet accepts into hits, by <see cref="DamageType"/>: once, once per touch, once per unit
/// for good, or every <see cref="damageFrequency"/> seconds while a unit stays inside.
/// </summary>
public sealed class DamageObject
{
    public Unit? unit;
    public int damageType;

    /// <summary>Touched units in order of first touch; walked over a snapshot.</summary>
    public ExtendList<DamageUnitObject> damageUnits { get; } = new();

    /// <summary>Seconds between repeating hits.</summary>
    public float damageFrequency = 1f;

    public bool triggerDamageWhenContact = true;

    /// <summary>Makes the touching collider a trigger at every contact callback, so nothing is pushed about.</summary>
    public bool ignorePresolveContact;

    public DamageObjectDelegate? listener;

    // The contact is lent for the call: a record keeps a copy.
    public void beginContact(Contact2D contact)
    {
        if (ignorePresolveContact)
            contact.setEnabled(false);
        if (damageType == DamageType.None)
            return;
        if (
            damageType is DamageType.Once or DamageType.Multiple or DamageType.MultipleOnce
            && !checkContact(contact)
        )
            return;
        Unit? other = contact.otherUnit;
        if (other == null)
            return;
        DamageUnitObject? record = find(other);
        if (damageType == DamageType.Once)
        {
            if (record != null)
                return;
            if (triggerDamageWhenContact)
                listener?.triggerTargetDamageByContact(other, contact);
            damageUnits.Add(new DamageUnitObject(other, contact.copy(), damageFrequency));
            listener?.beginContactByOnce(contact);
            return;
        }
        if (record != null)
        {
            record.cts = contact.copy();
            record.contacts++;
            return;
        }
        record = new DamageUnitObject(other, contact.copy(), damageFrequency);
        damageUnits.Add(record);
        listener?.addDamageUnit(record);
        if (damageType != DamageType.MultipleTimes && triggerDamageWhenContact)
            listener?.triggerTargetDamageByContact(other, contact);
    }

    public void presolveContact(Contact2D contact)
    {
        if (ignorePresolveContact)
            contact.setEnabled(false);
    }

    // Every record of the unit goes, the rest keep their order; a loop rather than a predicate, since a closure
    // over the unit would be made at every contact that ends.
    private void forget(Unit other)
    {
        List<DamageUnitObject> records = damageUnits.list;
        for (int i = records.Count - 1; i >= 0; i--)
        {
            if (records[i].unit == other)
                damageUnits.RemoveAt(i);
        }
    }

    public void endContact(Contact2D contact)
    {
        if (ignorePresolveContact)
            contact.setEnabled(false);
        Unit? other = contact.otherUnit;
        if (other == null)
            return;
        switch (damageType)
        {
            case DamageType.Once:
                forget(other);
                return;
            case DamageType.Multiple:
            case DamageType.MultipleTimes:
                DamageUnitObject? record = find(other);
                if (record == null)
                    return;
                if (record.contacts > 1)
                {
                    record.contacts--;
                    return;
                }
                listener?.removeDamageUnit(record);
                if (damageType == DamageType.MultipleTimes)
                    record.contacts = 0;
                else
                    damageUnits.Remove(record);
                return;
        }
    }

    /// <summary>
    /// The repeating hits, once a frame: a unit inside is hit on the first update after it touched, then every
    /// <see cref="damageFrequency"/> seconds; leaving and coming back does not restart its timer.
    /// </summary>
    public void update(float dt)
    {
        if (damageType != DamageType.MultipleTimes || damageUnits.Count == 0 || !canUpdateDamage())
            return;
        bool anyGone = false;
        foreach (DamageUnitObject record in damageUnits.ToArray)
        {
            if (!record.unit.active || !record.sameUnit)
            {
                anyGone = true;
                continue;
            }
            record.delay += dt;
            if (record.delay < damageFrequency || record.contacts <= 0)
                continue;
            if (record.cts != null && checkContact(record.cts))
                listener?.triggerTargetDamageByParameters(record.unit, record);
            record.delay = 0f;
        }
        if (anyGone)
            damageUnits.RemoveAll(record => !record.unit.active || !record.sameUnit);
        listener?.updateMultipleTimes(dt);
    }

    public void stop()
    {
        damageUnits.Clear();
        unit = null;
        listener = null;
    }

    public void deleteContact()
    {
        foreach (DamageUnitObject record in damageUnits.ToArray)
            record.cts = null;
    }

    public void deleteDamageUnit() => damageUnits.Clear();

    private bool checkContact(Contact2D contact) =>
        listener == null || listener.checkContact(contact);

    private bool canUpdateDamage() => listener == null || listener.canUpdateDamage();

    // A record left by an earlier unit of the same pooled object is dropped here: kept, it would spare the new foe
    // (each unit once) or count its touch as a second fixture of the old one (penetrating, once) and never hit it.
    private DamageUnitObject? find(Unit other)
    {
        List<DamageUnitObject> records = damageUnits.list;
        for (int i = records.Count - 1; i >= 0; i--)
        {
            DamageUnitObject record = records[i];
            if (record.unit != other)
                continue;
            if (record.sameUnit)
                return record;
            damageUnits.RemoveAt(i);
        }
        return null;
    }
}
