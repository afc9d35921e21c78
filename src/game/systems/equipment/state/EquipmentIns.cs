using System;
using System.Collections.Generic;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Systems.Skins;

namespace Zenthra.Systems.Equipment;

/// <summary>One piece: an equipment's holdings and a quality, made on demand and never saved by itself.</summary>
public sealed class EquipmentIns : IWornEquipment, IMergeCopy
{
    public const string BasePropertyRateClass = "EquipmentSkillByBasePropertyRate";

    // Property multipliers by quality - 1, as the tables hold them (single precision).
    private static readonly float[] qualityValue =
    [
        1.0f,
        1.2f,
        1.4f,
        1.6f,
        2.0f,
        2.4f,
        3.2f,
        4.0f,
        4.8f,
        5.6f,
    ];
    private static readonly float[] SQualityValue =
    [
        1.2f,
        1.6f,
        2.0f,
        2.4f,
        3.0f,
        3.6f,
        4.8f,
        6.0f,
        7.2f,
        8.4f,
        10.0f,
    ];

    public EquipmentIns(EquipmentData equipmentData, int quality)
    {
        this.equipmentData = equipmentData;
        this.quality = quality;
    }

    public EquipmentData equipmentData { get; }
    public int quality { get; }

    /// <summary>Set on the piece that sits in loadout 1, so that consuming it also clears its slot.</summary>
    public bool isEquiped { get; set; }

    public SkinIns? skinIns { get; set; }
    public bool enabled { get; set; }

    public EquipmentConfig config => equipmentData.config;
    public IReadOnlyList<EquipmentSkillConfig> skills => config.skills;
    public SkinConfig? skinConfig => config.skinConfig;

    public int id => equipmentData.id;
    public int category => config.category;
    public bool isSuper => config.isSuper;

    /// <summary>A piece's level is its category's level.</summary>
    public int level => equipmentData.root?.getCategoryLevel(config.category) ?? 1;

    public int slotId =>
        EquipmentSlot.GetSlotByCategory(config.category)?.id ?? EquipmentSlot.NoSlot;

    public bool reachMaxLevel => level > Equipment.MaxLevel - 1;

    public bool reachMaxQuality =>
        quality > (isSuper ? Equipment.SMaxQuality - 1 : Equipment.MaxQuality - 1);

    /// <summary>Whether the last merge count gives this piece at least one merge into the next quality.</summary>
    public bool canMerge =>
        quality < Equipment.SMaxQuality
        && equipmentData.root?.qualityCountsById.GetValueOrDefault(id) is { } counts
        && quality + 1 >= 0
        && quality + 1 < counts.Length
        && counts[quality + 1] > 0;

    /// <summary>Fill an empty slot, replace a weaker worn piece, or nothing.</summary>
    public int equipType
    {
        get
        {
            EquipmentIns? worn = equipmentData.root?.getSuit(1)?.getInstance(slotId);
            if (worn == null)
                return EquipmentInsEquipType.Equip;
            return getPropertyValueByLevel(level) > worn.getPropertyValueByLevel(worn.level)
                ? EquipmentInsEquipType.Replace
                : EquipmentInsEquipType.None;
        }
    }

    public double getPropertyValue() => getPropertyValueByLevel(level);

    public double getPropertyValueByLevel(int lv) =>
        (config.PropertyValue + config.AddValueByLevel * (lv - 1)) * (double)qualityMultiplier();

    // A reward may name any quality: a normal piece of quality 11 takes the last normal multiplier.
    private float qualityMultiplier()
    {
        float[] table = isSuper ? SQualityValue : qualityValue;
        return table[Math.Clamp(quality - 1, 0, table.Length - 1)];
    }

    /// <summary>The property value raised by the base-property skills the piece's quality has reached.</summary>
    public double getFinalPropertyValue()
    {
        float factor = 1f;
        foreach (EquipmentSkillConfig skill in skills)
            if (skill.className == BasePropertyRateClass && quality >= skill.quality)
                factor += skill.rate;
        return getPropertyValue() * (double)factor;
    }
}
