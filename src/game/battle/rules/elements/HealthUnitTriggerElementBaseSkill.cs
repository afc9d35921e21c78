using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Rules.Elements;

/// <summary>
/// Decides whether one kind of element takes effect when the unit offers it to a unit it hit, and lets hero skills
/// switch the element on for every normal attack.
/// </summary>
public class HealthUnitTriggerElementBaseSkill : HealthUnitBaseSkill
{
    /// <summary>Switches that are on, by <see cref="TriggerElementType"/>.</summary>
    protected Dictionary<int, int> counts = new();

    /// <summary>The row offered by normal attacks; the kinds without one offer nothing.</summary>
    public ElementConfig? eleCon;

    private static readonly List<int> NormalSource = new() { UnitHurtSource.Normal };

    public virtual string? elementType => null;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        counts = new();
        eleCon = DictionaryConvert.objectValue(parameters, "con", null) as ElementConfig;
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        HealthUnit? u = healthUnit;
        if (u == null)
            return;
        u.addTriggerElementAction += addTriggerElementAction;
        u.removeTriggerElementAction += removeTriggerElementAction;
        u.hurtFinalStopEvent += hurtFinalStopEvent;
        u.triggerElementAction += triggerElementAction;
    }

    public override void stop(bool dispose)
    {
        HealthUnit? u = healthUnit;
        if (u != null)
        {
            u.addTriggerElementAction -= addTriggerElementAction;
            u.removeTriggerElementAction -= removeTriggerElementAction;
            u.hurtFinalStopEvent -= hurtFinalStopEvent;
            u.triggerElementAction -= triggerElementAction;
        }
        base.stop(dispose);
    }

    public void addTriggerElementAction(string element, int kind)
    {
        if (element == elementType)
            counts[kind] = DictionaryConvert.intValue(counts, kind, 0) + 1;
    }

    /// <summary>Never counts below zero, so an unmatched switch-off does not eat a later switch-on.</summary>
    public void removeTriggerElementAction(string element, int kind)
    {
        if (element == elementType)
            counts[kind] = System.Math.Max(DictionaryConvert.intValue(counts, kind, 0) - 1, 0);
    }

    public bool checkTriggerByType(int kind) => DictionaryConvert.intValue(counts, kind, 0) > 0;

    /// <summary>After every damaging hit the unit deals: a normal attack offers the element when it is switched on.</summary>
    public virtual void hurtFinalStopEvent(UnitHurtParameters hit)
    {
        if (
            !hit.normal
            || !hit.normalSource
            || !checkTriggerByType(TriggerElementType.NormalDamage)
        )
            return;
        var record = new ElementParameters(hit.targetUnit, eleCon, NormalSource)
        {
            sourceUnit = healthUnit,
        };
        triggerActualEffect(record);
    }

    public void triggerElementAction(ElementParameters record)
    {
        if (record.con?.type == elementType)
            triggerActualEffect(record);
    }

    /// <summary>Every effect needs its row and a target, so an offer without them does nothing.</summary>
    public virtual void triggerActualEffect(ElementParameters record)
    {
        if (record.con == null || record.targetUnit == null)
            return;
        if (checkTriggerEffect(record))
            triggerEffect(record);
    }

    public virtual void triggerEffect(ElementParameters record) { }

    public virtual bool checkTriggerEffect(ElementParameters record) => true;

    /// <summary>The row's rate, as raised by the unit's hero skills, or its default rate when that is 0 or less.</summary>
    protected bool rollRate(ElementParameters record)
    {
        ElementConfig con = record.con!;
        record.triggerRate = con.rate;
        float chance = con.rate;
        if (healthUnit?.checkTriggerElementEffectAction != null)
        {
            healthUnit.checkTriggerElementEffectAction(record);
            chance = record.triggerRate;
        }
        if (FloatConvert.isZero(chance))
            chance = con.defaultRate;
        return FloatConvert.toCCRandom01(1f) < chance;
    }

    /// <summary>The probability roll of the knock-back and life steal: at most the probability succeeds.</summary>
    protected static bool rollProbability(ElementConfig con) =>
        FloatConvert.toCCRandom01(1f) <= con.probability;
}
