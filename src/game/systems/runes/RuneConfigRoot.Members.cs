using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Systems.Heroes;

namespace Zenthra.Systems.Runes;

/// <summary>The rune table: runes, their skills, merge costs, category values, chest NPCs and the rune chest.</summary>
public sealed partial class RuneConfigRoot
    : ISimpleProtobufConfigRoot<RuneConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, RuneConfig> configs => Config;

    public IReadOnlyDictionary<int, RuneSkillConfig> skills => Skill;

    public IReadOnlyDictionary<int, RuneMergeMaterialConfig> mergeMaterialConfigs => MergeMaterial;

    /// <summary>Always present once the table is loaded; an empty chest stands in for a table without one.</summary>
    public RuneChestConfig chestConfig => Chest ??= new RuneChestConfig();

    public RuneConfig? getConfig(int id) =>
        Config.TryGetValue(id, out RuneConfig? row) ? row : null;

    public RuneMergeMaterialConfig? getMergeMaterialConfig(int quality) =>
        MergeMaterial.TryGetValue(quality, out RuneMergeMaterialConfig? row) ? row : null;

    public void reload() =>
        reload(
            new HeroTableLinks(
                null,
                BulletDataHandler.Instance.configRoot,
                PetDataHandler.Instance.configRoot
            )
        );

    /// <summary>Links every rune to its rows and its skills to bullets, pets and tips bags, in table order.</summary>
    public void reload(HeroTableLinks links)
    {
        foreach (RuneConfig rune in Config.Values)
        {
            rune.reload(this);
            foreach (RuneSkillConfig skill in rune.skills)
                skill.reload(rune, links);
        }
        chestConfig.reload();
    }
}
