using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Records;

namespace Zenthra.Systems.Relics;

/// <summary>
/// The skills a relic or a suit has reached on the hero: each one its level has reached, tagged tag + "_" + the
/// skill's level and handed the owner as "ins" and its row as "config".
/// </summary>
internal static class RelicLevelSkills
{
    public static void start(
        Hero hero,
        object owner,
        string tag,
        int level,
        IEnumerable<RelicSkillConfig> skills
    )
    {
        foreach (RelicSkillConfig skill in skills)
        {
            if (skill.level > level)
                continue;
            var parameters = DataUtils.Instance.popDict();
            parameters["ins"] = owner;
            parameters["config"] = skill;
            hero.triggerSkillInterval(
                skill.className,
                tag + "_" + IdText.of(skill.level),
                false,
                parameters,
                false
            );
        }
    }

    // The separator keeps relic 1 from taking relic 12's skills.
    public static void stop(Hero hero, string tag) => hero.removeSkillByPrefix(tag + "_", false);
}
