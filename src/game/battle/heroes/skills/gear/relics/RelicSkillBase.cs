using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Systems.Relics;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>
/// Base of the hero's relic and relic-set skills: the skill row and the hero's hit, bullet and attack hooks handed
/// to overridable handlers while the skill runs.
/// </summary>
public abstract class RelicSkillBase : HeroGearSkill
{
    public RelicSkillConfig? skillConfig { get; set; }

    protected override void takeParameters(Dictionary<string, object?>? parameters) =>
        readParameters(parameters);

    protected virtual void readParameters(Dictionary<string, object?>? parameters) =>
        skillConfig = parameters?.GetValueOrDefault("config") as RelicSkillConfig;

    protected float rate => skillConfig?.Rate ?? 0f;
    protected float rate1 => skillConfig?.Rate1 ?? 0f;
    protected int count => skillConfig?.Count ?? 0;
    protected float time => skillConfig?.Time ?? 0f;
}
