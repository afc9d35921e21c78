namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>A talent that holds one share of one hero property under its own tag.</summary>
public class TalentSkillByPropertyBase : TalentSkill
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
