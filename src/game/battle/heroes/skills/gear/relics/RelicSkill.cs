using System.Collections.Generic;
using Zenthra.Systems.Relics;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>A skill that an unlocked relic brings from a level on.</summary>
public class RelicSkill : RelicSkillBase
{
    public RelicIns? relicIns { get; set; }

    protected override void readParameters(Dictionary<string, object?>? parameters)
    {
        base.readParameters(parameters);
        relicIns = parameters?.GetValueOrDefault("ins") as RelicIns;
    }
}
