using System.Collections.Generic;
using Zenthra.Systems.Relics;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>A skill that an unlocked relic set brings from its level on.</summary>
public class RelicSuitSkill : RelicSkillBase
{
    public RelicSuitIns? relicSuitIns { get; set; }

    protected override void readParameters(Dictionary<string, object?>? parameters)
    {
        base.readParameters(parameters);
        relicSuitIns = parameters?.GetValueOrDefault("ins") as RelicSuitIns;
    }
}
