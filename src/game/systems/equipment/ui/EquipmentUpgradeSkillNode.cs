/*
 * Builds the rows of a piece's detail and hands them to the list. reload fills skillObjects first
 * and then sets the item count, because renderRow reads each row from it by index.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EquipmentUI;

/// <summary>A piece's property row, then each of its skills with the quality it unlocks at.</summary>
public partial class EquipmentUpgradeSkillNode
{
    public EquipmentIns? instance { get; private set; }
    public List<UpgradeSkillObject> skillObjects { get; } = new();

    public void reload(EquipmentIns piece)
    {
        instance = piece;
        skillObjects.Clear();
        // A property without a known name gets no row, and the skills then start at the top.
        if (EquipmentMergeRows.propertyName(piece.config.Property) is { } name)
            skillObjects.Add(
                new UpgradeSkillObject
                {
                    quality = 0,
                    desc = name + "+" + EquipmentMergeRows.valueText(piece.getPropertyValue()),
                    isUnlock = true,
                    property = piece.config.Property,
                }
            );
        // A piece of quality 3 shows skills of quality 1 to 3 as unlocked and one of quality 4 as
        // locked.
        foreach (EquipmentSkillConfig skill in piece.skills)
            skillObjects.Add(
                new UpgradeSkillObject
                {
                    quality = skill.quality,
                    desc = skill.localizedDesc,
                    isUnlock = piece.quality >= skill.quality,
                }
            );
        list.ItemRenderer = renderRow;
        list.NumItems = 0;
        list.NumItems = skillObjects.Count;
    }

    private void renderRow(int index, UIObject item)
    {
        var cell = (EquipmentUpgradeSkillCellNode)item;
        cell.reload(skillObjects[index]);
        // Alternates the two backgrounds by the row's position.
        cell.bg.SelectedIndex = index % 2;
    }
}
