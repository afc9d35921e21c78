using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

// The list row forwards the piece form to its cell.
public partial class EquipmentCellNode2
{
    public void reload(EducationNode node, EquipmentIns? piece, bool showRedDot) =>
        equipNode.reload(node, piece, showRedDot);
}
