using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Records;

namespace Zenthra.Systems.Relics;

/// <summary>One unlocked suit on the hero in a battle: the skills the suit's level has reached. Suits add no properties.</summary>
public sealed class RelicSuitIns
{
    public RelicSuitIns(Hero hero, RelicSuitData data)
    {
        this.hero = hero;
        this.data = data;
        tag = "RelicSuitSkill" + IdText.of(data.id);
    }

    public RelicSuitData data { get; }
    public Hero hero { get; }
    public string tag { get; }

    public void addSkill()
    {
        int suitLevel = data.level;
        foreach (RelicSkillConfig skill in data.config.Skill)
        {
            if (skill.level > suitLevel)
                continue;
            var parameters = DataUtils.Instance.popDict();
            parameters["ins"] = this;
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

    // The separator keeps suit 1 from taking suit 12's skills.
    public void stop() => hero.removeSkillByPrefix(tag + "_", false);
}
