using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Holds its bonus while it runs: set on start, back to 0 on stop.</summary>
public class HeroAbilityByProperty : HeroAbilityByPropertyBase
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
