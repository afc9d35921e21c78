/*
 * Exposes a suit row and, in reload, prepares its description and skills; until RelicConfigRoot
 * calls that, descObj is null and localizedDesc cannot be read.
 */
using Google.Protobuf.Collections;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Relics;

/// <summary>A relic suit: its member relics and the skills that the suit's level switches on.</summary>
public sealed partial class RelicSuitConfig : IConfigRow
{
    public int id => Id;

    public RepeatedField<int> idList => IdList;

    public RepeatedField<RelicSkillConfig> skills => Skill;

    public DescObject descObj { get; private set; } = null!;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj.getResult();

    public void reload()
    {
        initDesc();
        // Passing the suit picks the overload for suits: a level 3 row of suit 2 that names no
        // class becomes RelicSuitSkill2_3.
        foreach (RelicSkillConfig skill in Skill)
            skill.reload(this);
    }

    public void initDesc() => descObj = new DescObject(Desc, false);
}
