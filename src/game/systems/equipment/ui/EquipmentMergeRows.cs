using System.Collections.Generic;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.Systems.Equipment;

/// <summary>The before/after rows of a merge and how a row cell shows them; preview and result share them.</summary>
public static class EquipmentMergeRows
{
    private const double ShortNumberCut = 999;

    /// <summary>Quality, property, and a skill row when a skill unlocks exactly at the new quality.</summary>
    public static List<MergePropertyCellNodeObject> of(EquipmentIns cur)
    {
        var rows = new List<MergePropertyCellNodeObject>
        {
            new(MergePropertyCellNodeType.Quality),
            new(MergePropertyCellNodeType.Property),
        };
        if (unlockedSkill(cur) != null)
            rows.Add(new(MergePropertyCellNodeType.Skill));
        return rows;
    }

    /// <summary>The first skill of the piece that unlocks exactly at its quality.</summary>
    public static EquipmentSkillConfig? unlockedSkill(EquipmentIns cur)
    {
        foreach (EquipmentSkillConfig skill in cur.skills)
            if (skill.quality == cur.quality)
                return skill;
        return null;
    }

    /// <summary>The display name of the battle property a property text begins with, or none.</summary>
    public static string? propertyName(string property)
    {
        (bool found, int id) = BattleProperty.CheckContains(property);
        if (!found)
            return null;
        foreach (var pair in BattleProperty.Keys)
            if (pair.Key == id)
                return pair.Value.key1;
        return null;
    }

    public static string valueText(double value) => ObjectConvert.toMPString(value, ShortNumberCut);
}
