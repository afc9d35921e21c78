using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Writes its property share once at start and takes it back at stop.</summary>
public class BookSkillByProperty : BookSkillByPropertyBase
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        addProperty();
    }

    public override void stop(bool dispose)
    {
        removeProperty();
        base.stop(dispose);
    }
}
