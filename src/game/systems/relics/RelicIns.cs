using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Records;

namespace Zenthra.Systems.Relics;

/// <summary>One unlocked relic on the hero in a battle: its properties and the skills its level has reached.</summary>
public sealed class RelicIns
{
    public RelicIns(Hero hero, RelicData data)
    {
        this.hero = hero;
        this.data = data;
        tag = "RelicSkill" + IdText.of(data.id);
    }

    public RelicData data { get; }
    public Hero hero { get; }
    public string tag { get; }

    private string propertySource => "Relic" + IdText.of(data.id);

    public void addSkill()
    {
        foreach (RelicSkillConfig skill in data.config.Skill)
        {
            if (skill.level > data.level)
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
        foreach (var pair in data.propertys)
            hero.setPropertyValue(pair.Key, propertySource, pair.Value, false, 0);
    }

    public void stop()
    {
        foreach (string property in data.propertys.Keys)
            hero.removeProperty(property, propertySource, 0);
        // Its skills are tagged tag + "_" + level; the separator keeps relic 1 from taking relic 12's skills.
        hero.removeSkillByPrefix(tag + "_", false);
    }
}
