using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Systems.Equipment;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// Base of the skills a worn equipment piece brings: it keeps the piece and the skill row, and hands the hero's hit,
/// bullet and attack notifications to overridable handlers while it runs.
/// </summary>
public class EquipmentSkill : HeroGearSkill
{
    public EquipmentSkillConfig? skillConfig { get; set; }
    public IWornEquipment? equipmentIns { get; set; }

    protected override void takeParameters(Dictionary<string, object?>? parameters)
    {
        skillConfig = parameters?.GetValueOrDefault("skillConfig") as EquipmentSkillConfig;
        equipmentIns = parameters?.GetValueOrDefault("equipmentIns") as IWornEquipment;
    }

    // Shared by the families.

    /// <summary>One draw from the battle's shared source: the effect happens at or below the chance.</summary>
    protected static bool tryChance(float chance) => roll() <= chance;

    /// <summary>Timers that count only while the battle runs its flow.</summary>
    protected bool inProgress => battleObject?.isProgress ?? false;

    /// <summary>Timers that follow the battle clock, which runs only while a wave or round stays.</summary>
    protected bool clockRuns => battleObject?.canUpdateTime ?? false;

    protected float rate => skillConfig?.Rate ?? 0f;
    protected float rate1 => skillConfig?.Rate1 ?? 0f;
    protected float mul => skillConfig?.Mul ?? 0f;
    protected float mul1 => skillConfig?.Mul1 ?? 0f;
    protected int count => skillConfig?.Count ?? 0;
    protected int count1 => skillConfig?.Count1 ?? 0;
    protected float time => skillConfig?.Time ?? 0f;
    protected float interval => skillConfig?.Interval ?? 0f;
}
