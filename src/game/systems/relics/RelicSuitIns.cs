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

    public void addSkill() =>
        RelicLevelSkills.start(hero, this, tag, data.level, data.config.Skill);

    public void stop() => RelicLevelSkills.stop(hero, tag);
}
