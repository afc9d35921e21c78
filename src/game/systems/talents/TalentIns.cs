using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Records;

namespace Zenthra.Systems.Talents;

/// <summary>One drawn talent on the hero in a battle: its skill, which reads the current level row through it.</summary>
public sealed class TalentIns
{
    public TalentIns(Hero hero, TalentData data)
    {
        this.hero = hero;
        this.data = data;
        tag = "TalentSkill" + IdText.of(data.id);
    }

    public TalentData data { get; }
    public Hero hero { get; }
    public string tag { get; }

    public string className =>
        string.IsNullOrEmpty(data.config.ClassName) ? tag : data.config.ClassName;

    public void addSkill()
    {
        var parameters = DataUtils.Instance.popDict();
        parameters["ins"] = this;
        hero.triggerSkillInterval(className, tag, false, parameters, false);
    }

    public void stop() => hero.removeSkillByPrefix(tag, false);
}
