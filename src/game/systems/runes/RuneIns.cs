using Zenthra.Data.Records;

namespace Zenthra.Systems.Runes;

/// <summary>One rune copy at one quality: a short-lived view of a holding, never saved by itself.</summary>
public sealed class RuneIns : Zenthra.Systems.Equipment.IMergeCopy
{
    public RuneIns(RuneData runeData, int quality)
    {
        this.runeData = runeData;
        this.quality = quality;
    }

    public RuneData runeData { get; }
    public int quality { get; }

    /// <summary>Set by the merge list on the copy that sits in a slot.</summary>
    public bool isEquiped { get; set; }

    public RuneConfig config => runeData.config;

    public int id => runeData.id;

    public bool reachMaxQuality => quality > Rune.MaxQuality - 1;

    public string url => iconUrl(config, quality);

    /// <summary>The frame of a quality past its group's first one, such as 5, 6 or 8; empty otherwise.</summary>
    public string iconBgUrl
    {
        get
        {
            int group = RuneQuality.GetIconGroup(quality);
            if (group == 0 || RuneQuality.GetGroupStep(quality) == 0)
                return "";
            return "ui://IconRotateUI/RuneIconBg"
                + IdText.of(config.category)
                + "_"
                + IdText.of(group);
        }
    }

    /// <summary>The step within the picture group, shown as a level number.</summary>
    public int qualityLevel => RuneQuality.GetGroupStep(quality);

    /// <summary>True while one merge pass of the rune would consume copies of this quality.</summary>
    public bool canMerge
    {
        get
        {
            // A damaged save can hold copies under a quality below the first; they merge into nothing.
            if (reachMaxQuality || quality < Rune.MinQuality)
                return false;
            return runeData.autoMerge().losses[quality] != 0;
        }
    }

    /// <summary>The advice for the hero's slots, read against the live slot table.</summary>
    public int equipType => getEquipType(RuneDataHandler.Instance.dataRoot);

    public int getEquipType(RuneDataRoot? root)
    {
        if (root == null)
            return RuneInsEquipType.None;
        foreach (RuneIns equipped in root.suits.Values)
        {
            if (equipped.id == id)
                return equipped.quality < quality
                    ? RuneInsEquipType.Replace
                    : RuneInsEquipType.None;
        }
        if (config.runeCategory == null)
            return RuneInsEquipType.None;
        int lowest = Rune.MaxQuality;
        foreach (int slotId in config.runeCategory.slotId)
        {
            if (!root.suits.TryGetValue(slotId, out RuneIns? equipped))
                return RuneInsEquipType.Equip;
            if (equipped.quality < lowest)
                lowest = equipped.quality;
        }
        return lowest < quality ? RuneInsEquipType.Replace : RuneInsEquipType.None;
    }

    /// <summary>Attack and health of one equipped copy; they depend only on category and quality.</summary>
    public (double attack, double health) getPropertyValue()
    {
        if (
            config.propertyConfig?.Property.TryGetValue(quality, out RunePropertyQualityConfig? row)
            != true
        )
            return (0, 0);
        return (row!.Atk, row.Hp);
    }

    public static string iconUrl(RuneConfig config, int quality)
    {
        int group = RuneQuality.GetIconGroup(quality);
        return "ui://IconRotateUI/RuneIcon_"
            + IdText.of(config.iconId)
            + "_"
            + IdText.of(group == 0 ? 1 : group);
    }
}
