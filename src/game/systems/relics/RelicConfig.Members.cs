using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Relics;

/// <summary>One relic: its quality and chip prices, the properties it adds and the skills its levels switch on.</summary>
public sealed partial class RelicConfig : IConfigRow
{
    public int id => Id;

    public RelicQuality? quality { get; private set; }

    public RelicChipConfig? chipConfig { get; private set; }

    public DescObject descObj { get; private set; } = null!;

    public RepeatedField<RelicSkillConfig> skills => Skill;

    public RepeatedField<RelicPropertyConfig> propertys => Property;

    /// <summary>The picture is named after the name key, not its translation.</summary>
    public string url => "ui://IconRotateUI/" + Name + "icon";

    public int iconId => Id;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj.getResult();

    public void reload(RelicConfigRoot root)
    {
        quality = RelicQuality.Qualitys.GetValueOrDefault(Quality);
        initDesc();
        foreach (RelicSkillConfig skill in Skill)
            skill.reload(this);
        chipConfig = root.getChipConfig(Quality);
    }

    public void initDesc() => descObj = new DescObject(Desc, false);
}
