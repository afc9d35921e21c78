/*
 * Wraps a preview row's own children in a RowCell and hands them to EquipmentMergeRows.fill, which
 * writes the before and after values.
 */
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EquipmentUI;

/// <summary>One row of the merge preview.</summary>
public partial class EquipmentMergePropertyCellNode
{
    public void reload(MergePropertyCellNodeObject obj, EquipmentIns preIns, EquipmentIns curIns) =>
        EquipmentMergeRows.fill(EquipmentMergeRows.RowCell.of(this), obj, preIns, curIns);
}
