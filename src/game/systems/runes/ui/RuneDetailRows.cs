/*
 * Turns a rune copy into rows of text and draws them, for the detail window and for the preview of
 * a merge. RuneDetailRows.of makes the rows that RuneInfoSkillNode stores and
 * RuneInfoSkillCellNode draws. RuneMergePropertyNode decides from the merged copy which rows to
 * show, and RuneMergePropertyCellNode fills in the values before and after. In both lists the rows
 * are stored before the item count is set, because the renderers look them up by index.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;

namespace Zenthra.UI.RuneUI;

/// <summary>The rows of a rune's detail: its attack and health while they count, then its skills in table order.</summary>
public static class RuneDetailRows
{
    /// <summary>
    /// With unlockedOnly, locked skills are left out; without it they stay, marked as locked. A
    /// copy of quality 3 with skills at 2, 3 and 5 gives three skill rows, the last one locked, or
    /// two rows with unlockedOnly.
    /// </summary>
    public static List<UpgradeSkillObject> of(RuneIns ins, bool unlockedOnly)
    {
        var rows = new List<UpgradeSkillObject>();
        (double attack, double health) = ins.getPropertyValue();
        // A value of zero or below gets no row, so a rune may show one property, both or neither.
        if (attack > 0)
            rows.Add(propertyRow("attack", attack));
        if (health > 0)
            rows.Add(propertyRow("health", health));
        foreach (RuneSkillConfig skill in ins.config.skills)
        {
            bool unlocked = ins.quality >= skill.quality;
            if (unlockedOnly && !unlocked)
                continue;
            rows.Add(
                new UpgradeSkillObject
                {
                    quality = skill.quality,
                    desc = skill.localizedDesc,
                    isUnlock = unlocked,
                }
            );
        }
        return rows;
    }

    /// <summary>
    /// Quality 0 marks a row as a property instead of a skill: the cell then leaves the quality
    /// badge alone and picks its page from the property name.
    /// </summary>
    private static UpgradeSkillObject propertyRow(string property, double value) =>
        new()
        {
            quality = 0,
            desc =
                (EquipmentMergeRows.propertyName(property) ?? "")
                + "+"
                + EquipmentMergeRows.valueText(value),
            isUnlock = true,
            property = property,
        };
}

/// <summary>A rune's properties and skills, each skill with the quality it unlocks at.</summary>
public partial class RuneInfoSkillNode
{
    public List<UpgradeSkillObject> skillObjects { get; private set; } = new();

    public void reload(RuneIns ins)
    {
        skillObjects = RuneDetailRows.of(ins, false);
        list.ItemRenderer = renderRow;
        // Going through zero clears the previous copy's rows before the new ones are rendered,
        // even when the count is the same.
        list.NumItems = 0;
        list.NumItems = skillObjects.Count;
    }

    private void renderRow(int index, UIObject item)
    {
        var cell = (RuneInfoSkillCellNode)item;
        cell.reload(skillObjects[index]);
        // Neighbouring rows alternate between two backgrounds: even indexes take page 0, odd ones
        // page 1.
        cell.bg.SelectedIndex = index % 2;
    }
}

public partial class RuneInfoSkillCellNode
{
    public void reload(UpgradeSkillObject row)
    {
        // Not shifted by one here, because page 0 belongs to property rows. The badge below has no
        // such page and counts from quality 1, so a skill of quality 3 selects page 3 here and
        // page 2 there.
        quality.SelectedIndex = System.Math.Clamp(row.quality, 0, quality.PageCount - 1);
        if (row.quality > 0)
            qualityBadge.quality.SelectedIndex = System.Math.Clamp(
                row.quality - 1,
                0,
                qualityBadge.quality.PageCount - 1
            );
        isUnlock.SelectedIndex = row.isUnlock ? 1 : 0;
        descLabel1.Text = row.desc;
        descLabel2.Text = row.desc;
        // Skill rows carry no property name and fall to the "none" page.
        property.SelectedPage = string.IsNullOrEmpty(row.property) ? "none" : row.property;
    }
}

/// <summary>What a rune merge gives: the quality, the properties that count, and a skill unlocked at the new quality.</summary>
public partial class RuneMergePropertyNode
{
    public RuneIns? preIns { get; private set; }
    public RuneIns? curIns { get; private set; }
    public List<MergePropertyCellNodeObject> rows { get; } = new();

    /// <summary>
    /// The rows depend on the merged copy alone: a property that pre lacks and cur has still gets
    /// its row, with pre's own value beside it.
    /// </summary>
    public void reload(RuneIns pre, RuneIns cur)
    {
        preIns = pre;
        curIns = cur;
        rows.Clear();
        rows.Add(new MergePropertyCellNodeObject(MergePropertyCellNodeType.Quality));
        (double attack, double health) = cur.getPropertyValue();
        // Property id 1 stands for attack and 2 for health; the cell's reload and valueOf read
        // them back the same way, so the three places must agree.
        if (attack != 0)
            rows.Add(new MergePropertyCellNodeObject(MergePropertyCellNodeType.Property, 1));
        if (health != 0)
            rows.Add(new MergePropertyCellNodeObject(MergePropertyCellNodeType.Property, 2));
        if (unlockedSkill(cur) != null)
            rows.Add(new MergePropertyCellNodeObject(MergePropertyCellNodeType.Skill));
        list.ItemRenderer = renderRow;
        list.NumItems = 0;
        list.NumItems = rows.Count;
    }

    /// <summary>The first skill of the rune that unlocks exactly at the copy's quality.</summary>
    public static RuneSkillConfig? unlockedSkill(RuneIns ins)
    {
        // Asks for equality, so skills already open at a lower quality are not announced again: at
        // quality 4, skills at 2 and 4 give the one at 4. If several match, the first in the table
        // wins.
        foreach (RuneSkillConfig skill in ins.config.skills)
            if (skill.quality == ins.quality)
                return skill;
        return null;
    }

    /// <summary>
    /// The two copies are set in reload before the list gets its count, so they are not null by the
    /// time a row is drawn.
    /// </summary>
    private void renderRow(int index, UIObject item) =>
        ((RuneMergePropertyCellNode)item).reload(rows[index], preIns!, curIns!);
}

public partial class RuneMergePropertyCellNode
{
    public void reload(MergePropertyCellNodeObject row, RuneIns pre, RuneIns cur)
    {
        type.SelectedIndex = row.type;
        switch (row.type)
        {
            case MergePropertyCellNodeType.Quality:
                // There is no clamp here, so both copies need a quality from 1 up to the
                // controller's page count.
                preQualityNode.quality.SelectedIndex = pre.quality - 1;
                curQualityNode.quality.SelectedIndex = cur.quality - 1;
                break;
            case MergePropertyCellNodeType.Property:
                string property = row.propertyId == 1 ? "attack" : "health";
                titleLabel.Text = EquipmentMergeRows.propertyName(property) ?? "";
                prePropertyLabel.Text =
                    "+" + EquipmentMergeRows.valueText(valueOf(pre, row.propertyId));
                curPropertyLabel.Text =
                    "+" + EquipmentMergeRows.valueText(valueOf(cur, row.propertyId));
                break;
            case MergePropertyCellNodeType.Skill:
                // Repeats the lookup that let this row be added, so both find the same skill; the
                // empty text covers a row made without one.
                skillLabel.Text = RuneMergePropertyNode.unlockedSkill(cur)?.localizedDesc ?? "";
                break;
        }
    }

    /// <summary>
    /// Any id other than 1 counts as health.
    /// </summary>
    private static double valueOf(RuneIns ins, int propertyId)
    {
        (double attack, double health) = ins.getPropertyValue();
        return propertyId == 1 ? attack : health;
    }
}
