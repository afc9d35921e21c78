using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;

namespace Zenthra.UI.EquipmentUI;

/// <summary>One row of the merge result; the rows never change their own visibility.</summary>
public partial class EquipmentMergeFinishCellNode
{
    public void reload(MergePropertyCellNodeObject obj, EquipmentIns preIns, EquipmentIns curIns) =>
        EquipmentMergeRows.fill(EquipmentMergeRows.RowCell.of(this), obj, preIns, curIns);

    public void reload(MergePropertyCellNodeObject obj, RuneIns preObj, RuneIns curObj) =>
        EquipmentMergeRows.fill(EquipmentMergeRows.RowCell.of(this), obj, preObj, curObj);
}
