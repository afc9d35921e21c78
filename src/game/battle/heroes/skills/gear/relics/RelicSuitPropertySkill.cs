using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>A relic set's bonus: attack rate + rate and health rate + rate1 under the row's own tag.</summary>
public class RelicSuitPropertySkill : RelicSuitSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        setHeroProperty("attackRate", rate);
        setHeroProperty("healthRate", rate1);
    }

    public override void stop(bool dispose)
    {
        setHeroProperty("attackRate", 0);
        setHeroProperty("healthRate", 0);
        base.stop(dispose);
    }
}
