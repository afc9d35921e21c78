/*
 * Keeps the piece before and after a merge and lists one row per change. The rows come from the
 * after piece alone; the list then calls back for each index, so the pieces and rows must be set
 * before the count.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EquipmentUI;

/// <summary>What a merge will give: quality, property and the skill the next quality unlocks.</summary>
public partial class EquipmentMergePropertyNode
{
    public EquipmentIns? preIns { get; private set; }
    public EquipmentIns? curIns { get; private set; }
    public List<MergePropertyCellNodeObject> objs { get; } = new();

    public void reload(EquipmentIns pre, EquipmentIns cur)
    {
        preIns = pre;
        curIns = cur;
        objs.Clear();
        objs.AddRange(EquipmentMergeRows.of(cur));
        list.ItemRenderer = renderItem;
        list.NumItems = 0;
        list.NumItems = objs.Count;
    }

    /// <summary>
    /// The list's items must be EquipmentMergePropertyCellNode, or the cast throws.
    /// </summary>
    private void renderItem(int index, UIObject item) =>
        ((EquipmentMergePropertyCellNode)item).reload(objs[index], preIns!, curIns!);
}
