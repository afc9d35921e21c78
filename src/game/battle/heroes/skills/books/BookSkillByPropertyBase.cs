namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book that holds one share of a named hero property.</summary>
public class BookSkillByPropertyBase : BookSkill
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
