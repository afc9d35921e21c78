/*
 * Draws one row from an UpgradeSkillObject by setting the cell's controllers and texts.
 */
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EquipmentUI;

/// <summary>One row of a piece's detail.</summary>
public partial class EquipmentUpgradeSkillCellNode
{
    public UpgradeSkillObject? obj { get; private set; }

    public void reload(UpgradeSkillObject row)
    {
        obj = row;
        quality.SelectedIndex = row.quality;
        // Badge pages start at 0 for quality 1. The property row has quality 0 and would ask for
        // page -1.
        if (row.quality > 0)
            qualityBadge.quality.SelectedIndex = row.quality - 1;
        isUnlock.SelectedIndex = row.isUnlock ? 1 : 0;
        descLabel1.Text = row.desc;
        descLabel2.Text = row.desc;
        if (!string.IsNullOrEmpty(row.property))
            property.SelectedPage = row.property;
    }
}
