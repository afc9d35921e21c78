using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;
using Zenthra.UI.RuneUI;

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

    /// <summary>A row of a rune merge: property rows name the battle property of their id.</summary>
    public void reload(MergePropertyCellNodeObject obj, RuneIns preObj, RuneIns curObj)
    {
        type.SelectedIndex = obj.type;
        switch (obj.type)
        {
            case MergePropertyCellNodeType.Quality:
                preQualityNode.quality.SelectedIndex = preObj.quality - 1;
                curQualityNode.quality.SelectedIndex = curObj.quality - 1;
                break;
            case MergePropertyCellNodeType.Property:
                string property = obj.propertyId == 1 ? "attack" : "health";
                if (EquipmentMergeRows.propertyName(property) is { } name)
                    titleLabel.Text = name;
                prePropertyLabel.Text =
                    "+"
                    + EquipmentMergeRows.valueText(
                        RuneMergePropertyCellNode.valueOf(preObj, obj.propertyId)
                    );
                curPropertyLabel.Text =
                    "+"
                    + EquipmentMergeRows.valueText(
                        RuneMergePropertyCellNode.valueOf(curObj, obj.propertyId)
                    );
                break;
            case MergePropertyCellNodeType.Skill:
                skillLabel.Text = RuneMergePropertyNode.unlockedSkill(curObj)?.localizedDesc ?? "";
                break;
        }
    }
}
