/*
 * Gives the equipment tables lookups by key and links their rows to one another and to the skin
 * and bullet tables. Lookups return null for a missing key, so callers must handle that. Until
 * reload has run, links such as an equipment's category or a skill's bullet are unset.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Systems.Heroes;

namespace Zenthra.Systems.Equipment;

/// <summary>The equipment table: pieces, their skills, merge rules, category level costs and loadouts.</summary>
public sealed partial class EquipmentConfigRoot
    : ISimpleProtobufConfigRoot<EquipmentConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, EquipmentConfig> configs => Config;
    public IReadOnlyDictionary<int, EquipmentSkillConfig> skills => Skill;
    public IReadOnlyDictionary<int, EquipmentMergeMaterialConfig> mergeMaterialConfigs =>
        MergeMaterial;
    public IReadOnlyDictionary<int, EquipmentUpgradeConfig> upgrades => Upgrade;
    public IReadOnlyDictionary<int, EquipmentSuitConfig> suits => Suit;

    public EquipmentConfig? getConfig(int id) =>
        Config.TryGetValue(id, out EquipmentConfig? row) ? row : null;

    /// <summary>The rule for lifting a piece out of this quality.</summary>
    public EquipmentMergeMaterialConfig? getMergeMaterialConfig(int quality) =>
        MergeMaterial.TryGetValue(quality, out EquipmentMergeMaterialConfig? row) ? row : null;

    public EquipmentUpgradeConfig? getUpgradeCostConfig(int category) =>
        Upgrade.TryGetValue(category, out EquipmentUpgradeConfig? row) ? row : null;

    /// <summary>Reads the skin and bullet tables, which load before this one.</summary>
    public void reload() => reload(HeroTableLinks.fromHandlers());

    public void reload(HeroTableLinks links)
    {
        // Equipment rows collect references to the skill rows, not copies, so the bullets and
        // elements linked in the next loop show up through them too.
        foreach (EquipmentConfig row in Config.Values)
            row.reload(this, links);
        foreach (EquipmentSkillConfig row in Skill.Values)
            row.reload(links.bullets);
        foreach (var pair in Upgrade)
        {
            // The dictionary key overwrites the row's Id, and does so before the row's own reload
            // runs.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        foreach (var pair in Suit)
            pair.Value.Id = pair.Key;
    }
}
