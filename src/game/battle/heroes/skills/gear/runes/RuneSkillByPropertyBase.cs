namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>A rune row that holds one share of one hero property under its own tag.</summary>
public class RuneSkillByPropertyBase : RuneSkill
{
    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public virtual void addProperty()
    {
        if (propertyType != null)
            setHeroProperty(propertyType, propertyValue);
    }

    public virtual void removeProperty()
    {
        if (propertyType != null)
            setHeroProperty(propertyType, 0);
    }
}
