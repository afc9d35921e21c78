/*
 * Passes an equipment piece to the row's one inner cell, which shows it.
 */
using Zenthra.MainScreen;
using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

public partial class EquipmentCellNode2
{
    public void reload(EducationNode node, EquipmentIns piece, bool showRedDot) =>
        equipNode.reload(node, piece, showRedDot);
}
