using System;
using System.Collections.Generic;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;
using Zenthra.UI.EquipmentUI;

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

    /// <summary>
    /// A merged rune: quality, a row for each of attack and health the copy gives, and a skill row when a skill
    /// unlocks exactly at its quality.
    /// </summary>
    public static List<MergePropertyCellNodeObject> of(RuneIns cur)
    {
        var rows = new List<MergePropertyCellNodeObject> { new(MergePropertyCellNodeType.Quality) };
        (double attack, double health) = cur.getPropertyValue();
        if (attack != 0)
            rows.Add(new(MergePropertyCellNodeType.Property, BattleProperty.AttackId));
        if (health != 0)
            rows.Add(new(MergePropertyCellNodeType.Property, BattleProperty.HealthId));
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

    /// <summary>The first skill of the rune that unlocks exactly at the copy's quality.</summary>
    public static RuneSkillConfig? unlockedSkill(RuneIns cur)
    {
        foreach (RuneSkillConfig skill in cur.config.skills)
            if (skill.quality == cur.quality)
                return skill;
        return null;
    }

    /// <summary>The display name of the battle property a property text begins with, or none.</summary>
    public static string? propertyName(string property)
    {
        (bool found, int id) = BattleProperty.CheckContains(property);
        return found ? propertyNameOf(id) : null;
    }

    /// <summary>The display name of a battle property id, or none.</summary>
    public static string? propertyNameOf(int id)
    {
        foreach (var pair in BattleProperty.Keys)
            if (pair.Key == id)
                return pair.Value.key1;
        return null;
    }

    public static string valueText(double value) => ObjectConvert.toMPString(value, ShortNumberCut);

    /// <summary>The children of a before/after row; the preview row and the result row are built alike.</summary>
    public readonly record struct RowCell(
        UIController type,
        EquipmentQualityNode preQualityNode,
        EquipmentQualityNode curQualityNode,
        UIText titleLabel,
        UIText prePropertyLabel,
        UIText curPropertyLabel,
        UIText skillLabel
    )
    {
        /// <summary>The children of a preview or result row, which name them alike.</summary>
        public static RowCell of(UIComponent row) =>
            new(
                row.GetController(nameof(EquipmentMergePropertyCellNode.type))!,
                child<EquipmentQualityNode>(
                    row,
                    nameof(EquipmentMergePropertyCellNode.preQualityNode)
                ),
                child<EquipmentQualityNode>(
                    row,
                    nameof(EquipmentMergePropertyCellNode.curQualityNode)
                ),
                child<UIText>(row, nameof(EquipmentMergePropertyCellNode.titleLabel)),
                child<UIText>(row, nameof(EquipmentMergePropertyCellNode.prePropertyLabel)),
                child<UIText>(row, nameof(EquipmentMergePropertyCellNode.curPropertyLabel)),
                child<UIText>(row, nameof(EquipmentMergePropertyCellNode.skillLabel))
            );

        private static T child<T>(UIComponent row, string name)
            where T : UIObject =>
            row.GetChild(name) as T
            ?? throw new InvalidOperationException(row.Name + " has no row child " + name);
    }

    /// <summary>Fills a row for a merged piece: the two qualities, the property before and after, or the new skill.</summary>
    public static void fill(
        RowCell cell,
        MergePropertyCellNodeObject obj,
        EquipmentIns pre,
        EquipmentIns cur
    )
    {
        cell.type.SelectedIndex = obj.type;
        switch (obj.type)
        {
            case MergePropertyCellNodeType.Quality:
                fillQuality(cell, pre.quality, cur.quality);
                break;
            case MergePropertyCellNodeType.Property:
                if (propertyName(pre.config.Property) is { } name)
                    cell.titleLabel.Text = name;
                fillValues(cell, pre.getPropertyValue(), cur.getPropertyValue());
                break;
            case MergePropertyCellNodeType.Skill:
                cell.skillLabel.Text = unlockedSkill(cur)?.localizedDesc ?? "";
                break;
        }
    }

    /// <summary>Fills a row for a merged rune copy; a property row names its property.</summary>
    public static void fill(RowCell cell, MergePropertyCellNodeObject obj, RuneIns pre, RuneIns cur)
    {
        cell.type.SelectedIndex = obj.type;
        switch (obj.type)
        {
            case MergePropertyCellNodeType.Quality:
                fillQuality(cell, pre.quality, cur.quality);
                break;
            case MergePropertyCellNodeType.Property:
                if (propertyNameOf(obj.propertyId) is { } name)
                    cell.titleLabel.Text = name;
                (double preAttack, double preHealth) = pre.getPropertyValue();
                (double curAttack, double curHealth) = cur.getPropertyValue();
                if (obj.propertyId == BattleProperty.AttackId)
                    fillValues(cell, preAttack, curAttack);
                else
                    fillValues(cell, preHealth, curHealth);
                break;
            case MergePropertyCellNodeType.Skill:
                cell.skillLabel.Text = unlockedSkill(cur)?.localizedDesc ?? "";
                break;
        }
    }

    private static void fillQuality(RowCell cell, int pre, int cur)
    {
        cell.preQualityNode.quality.SelectedIndex = pre - 1;
        cell.curQualityNode.quality.SelectedIndex = cur - 1;
    }

    private static void fillValues(RowCell cell, double pre, double cur)
    {
        cell.prePropertyLabel.Text = "+" + valueText(pre);
        cell.curPropertyLabel.Text = "+" + valueText(cur);
    }
}
