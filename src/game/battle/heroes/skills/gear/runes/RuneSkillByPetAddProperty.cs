/*
 * Sends one property share to the pets of its rune without knowing those pets. Start raises the
 * hero's add action and stop raises the remove action with the same property and tag;
 * RuneSkillByPet receives both. The subclasses name the property and take the value from the row's
 * rate.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Gives the pets that an earlier row of the same rune brought one property share while it runs.</summary>
public class RuneSkillByPetAddProperty : RuneSkill
{
    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        // Reaches only listeners already subscribed, so the row that brings the pets has to start
        // before this one.
        if (propertyType != null && tag != null)
            hero?.runePetAddPropertyAction?.Invoke(runeIns, propertyType, tag, propertyValue);
    }

    public override void stop(bool dispose)
    {
        if (propertyType != null && tag != null)
            hero?.runePetRemovePropertyAction?.Invoke(runeIns, propertyType, tag);
        base.stop(dispose);
    }
}

public class RuneSkillByPetAddPropertyAttackRate : RuneSkillByPetAddProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rate;
}

public class RuneSkillByPetAddPropertyAtkDelayRate : RuneSkillByPetAddProperty
{
    public override string? propertyType => "petAtkDelayRate";

    public override double propertyValue => rate;
}
