using System.Collections.Generic;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Runes;

/// <summary>One rune: its base quality and category, its skills in list order and its picture.</summary>
public sealed partial class RuneConfig : IConfigRow
{
    public int id => Id;

    public RuneQuality? quality { get; private set; }

    public RuneCategory? runeCategory { get; private set; }

    public int category => runeCategory?.id ?? 0;

    public List<RuneSkillConfig> skills { get; private set; } = new();

    public RuneSkillListConfig? skillListConfig { get; private set; }

    /// <summary>Attack and health by quality of the rune's category.</summary>
    public RunePropertyConfig? propertyConfig { get; private set; }

    public DescObject descObj { get; private set; } = null!;

    /// <summary>The picture number: the row's own, or the rune id when it has none.</summary>
    public int iconId => IconId != 0 ? IconId : Id;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj.getResult();

    public void reload(RuneConfigRoot root)
    {
        quality = RuneQuality.Qualitys.GetValueOrDefault(Quality);
        runeCategory = RuneCategory.Categorys.GetValueOrDefault(Category);
        skillListConfig = root.SkillList.GetValueOrDefault(Id);
        propertyConfig = root.Property.GetValueOrDefault(Category);
        skills = new List<RuneSkillConfig>();
        if (skillListConfig != null)
        {
            foreach (int skillId in skillListConfig.List)
            {
                if (root.Skill.TryGetValue(skillId, out RuneSkillConfig? skill))
                    skills.Add(skill);
            }
        }
        initDesc();
    }

    public void initDesc() => descObj = new DescObject(Desc, false);
}
