using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EquipmentUI;

/// <summary>One row of the merge result; the rows never change their own visibility.</summary>
public partial class EquipmentMergeFinishCellNode
{
    public void reload(MergePropertyCellNodeObject obj, EquipmentIns preIns, EquipmentIns curIns)
    {
        type.SelectedIndex = obj.type;
        switch (obj.type)
        {
            case MergePropertyCellNodeType.Quality:
                preQualityNode.quality.SelectedIndex = preIns.quality - 1;
                curQualityNode.quality.SelectedIndex = curIns.quality - 1;
                break;
            case MergePropertyCellNodeType.Property:
                if (EquipmentMergeRows.propertyName(preIns.config.Property) is { } name)
                    titleLabel.Text = name;
                prePropertyLabel.Text =
                    "+" + EquipmentMergeRows.valueText(preIns.getPropertyValue());
                curPropertyLabel.Text =
                    "+" + EquipmentMergeRows.valueText(curIns.getPropertyValue());
                break;
            case MergePropertyCellNodeType.Skill:
                skillLabel.Text = EquipmentMergeRows.unlockedSkill(curIns)?.localizedDesc ?? "";
                break;
        }
    }
}
