using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>Adds its property entry when it starts and takes it back when it stops.</summary>
public class HeroPropertyRewardSkillByProperty : HeroPropertyRewardSkillByPropertyBase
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
