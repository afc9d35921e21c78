using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Systems.Equipment;

/// <summary>One equipment: its base quality, category, weapon type, property and the skills it brings.</summary>
public sealed partial class EquipmentConfig : IConfigRow
{
    public const string IconUrlPrefix = "ui://IconRotateUI/EquipIcon";

    public int id => Id;

    /// <summary>The base quality's entry; none for a quality number outside 1 to 11.</summary>
    public EquipmentQuality? quality { get; private set; }

    public EquipmentCategory? equipmentCategory { get; private set; }

    /// <summary>The skin the hero wears with this piece; none when the row names no skin row.</summary>
    public SkinConfig? skinConfig { get; private set; }

    public EquipmentSkillListConfig? skillListConfig { get; private set; }

    public List<EquipmentSkillConfig> skills { get; private set; } = new();

    public DescObject? descObj { get; private set; }

    /// <summary>The category's id; 0 for a category number without an entry.</summary>
    public int category => equipmentCategory?.id ?? EquipmentCategory.None;

    public int iconId => IconId == 0 ? Id : IconId;

    public string url => IconUrlPrefix + iconId.ToString(CultureInfo.InvariantCulture);

    public bool isRare => quality != null && quality.id > EquipmentQuality.Q2;

    public bool isSuper => IsSuper;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj?.getResult() ?? "";

    /// <summary>Links the row to its quality, category, skin and skill rows; only the table's reload calls it.</summary>
    public void reload(EquipmentConfigRoot root, HeroTableLinks links)
    {
        quality = EquipmentQuality.GetQuality(Quality);
        equipmentCategory = EquipmentCategory.GetCategory(Category);
        skinConfig = links.skin(Skin);
        skillListConfig = root.SkillList.TryGetValue(Id, out EquipmentSkillListConfig? list)
            ? list
            : null;
        skills = new List<EquipmentSkillConfig>();
        if (skillListConfig != null)
            foreach (int skillId in skillListConfig.List)
                if (root.Skill.TryGetValue(skillId, out EquipmentSkillConfig? skill))
                    skills.Add(skill);
        descObj = new DescObject(Desc, false);
    }
}

/// <summary>One loadout row.</summary>
public sealed partial class EquipmentSuitConfig : IConfigRow
{
    public int id => Id;
}
