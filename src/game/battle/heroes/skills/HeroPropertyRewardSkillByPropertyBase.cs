namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A reward that holds one keyed entry of one hero property, under the skill's own tag.</summary>
public class HeroPropertyRewardSkillByPropertyBase : HeroPropertyRewardSkill
{
    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public virtual void addProperty()
    {
        if (propertyType != null && tag != null)
            hero?.setPropertyValue(propertyType, tag, propertyValue, false, 0);
    }

    public virtual void removeProperty()
    {
        if (propertyType != null && tag != null)
            hero?.setPropertyValue(propertyType, tag, 0, false, 0);
    }
}
