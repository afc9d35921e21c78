/*
 * Draws one row of the collection by binding a RelicCellNode to each relic it is given; leaveCells
 * unbinds them before the page rebuilds its rows.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Systems.Relics;

namespace Zenthra.UI.EducationUI;

/// <summary>One row of the relic collection.</summary>
public partial class RelicRowCellNode
{
    public EducationNode? mainNode { get; private set; }
    public List<RelicData> dataList { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = renderCell;
    }

    public void reload(EducationNode node, List<RelicData> relics)
    {
        // Both fields are set before the item count, because renderCell reads them for each index.
        mainNode = node;
        dataList = relics;
        list.NumItems = 0;
        list.NumItems = relics.Count;
    }

    /// <summary>Lets every cell of the row go of the red-dot key it shows.</summary>
    public void leaveCells()
    {
        // Only the cells' bindings are dropped; the row keeps its node and data until the next
        // reload.
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is RelicCellNode cell)
                cell.leave();
        }
    }

    private void renderCell(int index, UIObject item)
    {
        if (item is RelicCellNode cell && mainNode != null)
            cell.reload(mainNode, dataList[index]);
    }

    public override void Dispose()
    {
        mainNode = null;
        base.Dispose();
    }
}
