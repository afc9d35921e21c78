/*
 * Puts one relic's reached skills and property values on a hero and takes them off again, with tag
 * and propertySource, both built from the relic's id, telling stop what addSkill left there.
 */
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
        RelicLevelSkills.start(hero, this, tag, data.level, data.config.Skill);
        foreach (var pair in data.propertys)
            hero.setPropertyValue(pair.Key, propertySource, pair.Value, false, 0);
    }

    public void stop()
    {
        // The keys come from the config rows, not from the level, so a level change in between
        // still leaves the same ones to remove.
        foreach (string property in data.propertys.Keys)
            hero.removeProperty(property, propertySource, 0);
        RelicLevelSkills.stop(hero, tag);
    }
}
