/*
 * Splits bool queries from void callbacks, so contact bookkeeping can drive damage without knowing
 * the concrete bullet class.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>What a bullet's contact bookkeeping asks of and tells its bullet.</summary>
public interface DamageObjectDelegate
{
    bool canUpdateDamage();
    bool checkContact(Contact2D contact);
    bool checkContactUnit(Unit unit);
    void beginContactByOnce(Contact2D contact);
    void addDamageUnit(DamageUnitObject damageUnit);
    void removeDamageUnit(DamageUnitObject damageUnit);
    /// <summary>
    /// A pooled unit can come back as another foe; damageUnit.sameUnit compares the stored id with
    /// the current one to tell.
    /// </summary>
    void triggerTargetDamageByParameters(Unit unit, DamageUnitObject damageUnit);
    void triggerTargetDamageByContact(Unit unit, Contact2D contact);
    void updateMultipleTimes(float dt);
}
