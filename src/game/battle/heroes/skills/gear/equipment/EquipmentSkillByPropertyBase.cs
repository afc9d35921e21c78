namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>A skill that holds one share of one hero property under its own tag.</summary>
public class EquipmentSkillByPropertyBase : EquipmentSkill
{
    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public virtual void addProperty()
    {
        if (propertyType != null)
            setHeroProperty(propertyType, propertyValue);
    }

    /// <summary>The entry stays, at 0.</summary>
    public virtual void removeProperty()
    {
        if (propertyType != null)
            setHeroProperty(propertyType, 0);
    }
}
